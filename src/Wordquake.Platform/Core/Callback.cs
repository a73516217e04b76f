namespace Wordquake.Platform.Core;

/// <summary>The component callbacks the engine runs, named as the log names them.</summary>
internal enum Callback
{
    Start,
    Update,
    OnContactBegin,
    OnPress,
    OnPressEnd,
    OnDestroy,
}
