using System.IO.Compression;
using System.Text;
using Wordquake.Game.Shared;

namespace Wordquake.Game.Tests.EndScreens;

/// <summary>A small meanings asset written where a test's scenes find their assets.</summary>
internal static class MeaningsFixture
{
    public const string Text =
        "at\tpreposition\t\tin the place of\n" +
        "cat\tnoun\t\ta small furry animal\tnoun\t\ta spiteful gossip\n" +
        "ox\tnoun\t\ta castrated bull used as a draught animal\n" +
        "zit\tnoun\t\ta small pimple\n";

    /// <summary>What the card shows for a word of the fixture.</summary>
    public static string Sense(string word) => word switch
    {
        "at" => "preposition: in the place of",
        "cat" => "noun: a small furry animal\n\nnoun: a spiteful gossip",
        "ox" => "noun: a castrated bull used as a draught animal",
        "zit" => "noun: a small pimple",
        _ => "no meaning known",
    };

    public static void WriteInto(string folder)
    {
        using var file = File.Create(Path.Combine(folder, AssetFiles.Meanings));
        using var gzip = new GZipStream(file, CompressionLevel.Fastest);
        gzip.Write(Encoding.UTF8.GetBytes(Text));
    }
}
