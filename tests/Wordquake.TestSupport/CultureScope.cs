using System.Globalization;

namespace Wordquake.TestSupport;

/// <summary>Makes a culture the current one until disposed, then puts back the one it replaced.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _replaced = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _replaced;
}
