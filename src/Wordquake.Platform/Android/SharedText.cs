namespace Wordquake.Platform.Android;

/// <summary>A text offered for sharing: the chooser's title, the subject line and the text, as they will be sent.</summary>
public sealed record SharedText(string Title, string Subject, string Text);
