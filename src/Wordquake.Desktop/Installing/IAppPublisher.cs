namespace Wordquake.Desktop.Installing;

/// <summary>Makes a copy of the game that runs on this machine without the .NET SDK, for install to put in place.</summary>
internal interface IAppPublisher
{
    /// <summary>What the publish is, for the line install prints before it starts.</summary>
    string Description { get; }

    /// <summary>Writes the whole program into <paramref name="folder"/>, which is empty; throws an <see cref="InstallException"/> when it cannot.</summary>
    void PublishInto(string folder);
}
