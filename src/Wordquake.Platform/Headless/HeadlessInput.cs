using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Headless;

/// <summary>Input that tests queue; each frame takes everything queued before it.</summary>
public sealed class HeadlessInput : IInput
{
    private readonly List<InputEvent> _queued = [];

    public void Queue(InputEvent e) => _queued.Add(e);

    public void Poll(List<InputEvent> into)
    {
        into.AddRange(_queued);
        _queued.Clear();
    }
}
