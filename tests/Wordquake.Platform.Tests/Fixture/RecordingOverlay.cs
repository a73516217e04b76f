using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Tests.Fixture;

/// <summary>An overlay that writes each call into the shared event list and takes the input when told to.</summary>
public sealed class RecordingOverlay(List<string> events, string id) : IOverlay
{
    public bool Takes { get; set; }

    public bool TakeInput(in InputEvent e)
    {
        events.Add($"{id}.Input:{e.Kind}");
        return Takes;
    }

    public void Update(float deltaTime) => events.Add($"{id}.Update");

    public void Draw(IRenderer renderer) => events.Add($"{id}.Draw");
}
