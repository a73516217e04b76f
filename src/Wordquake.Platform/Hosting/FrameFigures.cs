namespace Wordquake.Platform.Hosting;

/// <summary>Work times of a run of frames, in milliseconds: the median, the 99th percentile and the worst.</summary>
public readonly record struct FrameFigures(int Frames, double P50, double P99, double Worst, int WorstFrame);
