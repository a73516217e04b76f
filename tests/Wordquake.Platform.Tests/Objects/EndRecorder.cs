using Wordquake.Platform.Objects;

namespace Wordquake.Platform.Tests.Objects;

/// <summary>Writes its object's name to a shared list when it gets its last call.</summary>
public sealed class EndRecorder : Component
{
    public List<string> Ended { get; set; } = [];

    protected internal override void OnDestroy() => Ended.Add(Owner.Name);
}
