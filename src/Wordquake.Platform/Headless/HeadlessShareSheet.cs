using Wordquake.Platform.Android;

namespace Wordquake.Platform.Headless;

/// <summary>A share sheet for tests: keeps every text it was given, in order, and shows nothing.</summary>
public sealed class HeadlessShareSheet : IShareSheet
{
    private readonly List<SharedText> _shown = [];

    public IReadOnlyList<SharedText> Shown => _shown;

    public void Show(SharedText shared) => _shown.Add(shared);
}
