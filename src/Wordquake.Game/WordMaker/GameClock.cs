namespace Wordquake.Game.WordMaker;

/// <summary>
/// Word Maker's count-down: whole minutes and seconds, and the hundredths of the current second still to run.
/// A step that finds the current second run out counts one second (at most one a step) and starts the next
/// second afresh before taking off the step's time, so whatever the last second overran is dropped: a long
/// frame is followed by one count, not several. Nothing is left of the first second, so the first step counts.
/// </summary>
public sealed class GameClock(float minutes, float seconds)
{
    private readonly ClockTexts _texts = new();
    private float _minutes = minutes;
    private float _seconds = seconds;
    private float _hundredthsLeft;
    private bool _stopped;

    /// <summary>The clock as its label shows it, "1:29" down to "0:0" (and on below it, "-1:59").</summary>
    public string Text => _texts.Of(_minutes, _seconds);

    /// <summary>
    /// The seconds counted so far: the game's length as its player saw it run, 90 at 0:0 from 1:30. Frame time
    /// falls short of it by up to a second, since the first count comes at once.
    /// </summary>
    public float SecondsCounted { get; private set; }

    /// <summary>Stops the clock where it stands: later steps count nothing.</summary>
    public void Stop() => _stopped = true;

    public void Step(float frameTime)
    {
        if (_stopped)
        {
            return;
        }

        if (_hundredthsLeft <= 0)
        {
            if (_seconds <= 0)
            {
                _minutes -= 1;
                _seconds = 59;
            }
            else
            {
                _seconds -= 1;
            }

            _hundredthsLeft = 100;
            SecondsCounted++;
        }

        _hundredthsLeft -= 100 * frameTime;
    }
}
