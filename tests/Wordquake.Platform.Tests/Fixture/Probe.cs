using System.Collections;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Tests.Fixture;

/// <summary>
/// A component that writes each callback it gets into the shared event list ("id.Start", "id.Contact:other",
/// ...) and runs an optional hook from it, so a test can act from inside any callback.
/// </summary>
public sealed class Probe : Component
{
    public List<string> Events = [];
    public string Id = "";

    /// <summary>Frame steps are written only when asked, so a steady frame records nothing.</summary>
    public bool LogSteps;

    public int Starts;
    public int Steps;

    /// <summary>Scene-data references, for copying and missing-data tests.</summary>
    public SceneObject? Target;
    public Probe? Partner;
    public SceneObject? Tile;

    public Action<Probe>? OnStart;
    public Action<Probe>? OnStep;
    public Action<Probe, SceneObject>? OnContact;
    public Action<Probe>? OnPressed;
    public Action<Probe>? OnOperation;
    public Action<Probe>? OnDestroyed;

    protected internal override void Start()
    {
        Starts++;
        Events.Add($"{Id}.Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Steps++;
        if (LogSteps)
        {
            Events.Add($"{Id}.Update");
        }
        OnStep?.Invoke(this);
    }

    protected internal override void OnContactBegin(SceneObject other)
    {
        Events.Add($"{Id}.Contact:{other.Name}");
        OnContact?.Invoke(this, other);
    }

    protected internal override void OnPress()
    {
        Events.Add($"{Id}.Press");
        OnPressed?.Invoke(this);
    }

    protected internal override void OnPressEnd() => Events.Add($"{Id}.PressEnd");

    /// <summary>Not written to the event list, so the other tests' lists stay as they are.</summary>
    protected internal override void OnDestroy() => OnDestroyed?.Invoke(this);

    /// <summary>A button operation; it names the object it ran on, to tell a copy from its template.</summary>
    public void Operation()
    {
        Events.Add($"{Id}.Operation on {Owner.Name}");
        OnOperation?.Invoke(this);
    }

    /// <summary>An operation that uses the scene field <see cref="Tile"/>.</summary>
    public void ShowTile() => Need(Tile).SetActive(true);

    public void Run(IEnumerator routine) => StartRoutine(routine);

    protected override void OnCopied()
    {
        Starts = 0;
        Steps = 0;
    }
}
