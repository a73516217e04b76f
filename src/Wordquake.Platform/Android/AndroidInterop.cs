namespace Wordquake.Platform.Android;

/// <summary>
/// The Android framework as far as the game reaches it, modelled for a desktop: handles for classes by name and
/// the current activity. The model knows the class "android.content.Intent" (a send intent with its extras, and
/// the chooser around it) and the activity's "startActivity", which opens the share sheet on a chooser of a
/// plain-text send intent. Anything else it is asked for throws an <see cref="AndroidInteropException"/> that
/// names the class or member, so a caller's mistake shows in the engine's log.
/// </summary>
public sealed class AndroidInterop
{
    private readonly Activity _activity;

    public AndroidInterop(IShareSheet shareSheet) => _activity = new Activity(this, shareSheet);

    /// <summary>Told of every operation before it runs, such as "android.content.Intent.setAction": a trace of the calls, in order.</summary>
    public event Action<string>? Calling;

    /// <summary>A handle for a framework class by its full name.</summary>
    /// <exception cref="AndroidInteropException">The model has no such class.</exception>
    public JavaClass FindClass(string name)
    {
        Trace("class " + name);
        return name == IntentClass.ClassName
            ? new IntentClass(this)
            : throw new AndroidInteropException($"there is no Android class \"{name}\" here; only {IntentClass.ClassName} is modelled");
    }

    /// <summary>The activity the game runs in.</summary>
    public JavaObject CurrentActivity()
    {
        Trace("current activity");
        return _activity;
    }

    internal void Trace(string call) => Calling?.Invoke(call);
}
