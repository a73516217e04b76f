namespace Wordquake.Platform.Backends;

public interface IInput
{
    /// <summary>Appends the events since the previous frame, oldest first.</summary>
    void Poll(List<InputEvent> into);
}
