using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Shared;

/// <summary>
/// A save that must not stop the game when the settings refuse it (a full disk, a broken table): the write
/// is tried each time it is asked for, but a refusal is caught, so what follows the save (a game-over object,
/// the lists, the return to the menu) still runs. The first refusal is logged with its reason, once however
/// often the save is tried again; the note label, when there is one, tells the player while the last try
/// stands refused.
/// </summary>
/// <param name="what">What is saved, as the log line names it, such as "the Letter Drop result".</param>
/// <param name="note">What the note label shows while the save stands refused.</param>
public sealed class SaveGuard(string what, string note = "")
{
    public const string ResultNote = "This result could not be saved.";
    public const string BestNote = "This best could not be saved.";

    private bool _logged;

    /// <summary>Whether the last try was refused.</summary>
    public bool Refused { get; private set; }

    /// <summary>The result hand-off: the game's kind and its score, together (see <see cref="ResultHandOff"/>).</summary>
    public void Result(Engine engine, float kind, float score, Label? noteLabel) =>
        Try(engine, noteLabel, (kind, score), static (engine, result) => ResultHandOff.Save(engine.Settings, result.kind, result.score));

    /// <summary>A best: saved as the larger of the saved one and <paramref name="value"/> (see <see cref="ISettings.Raise"/>).</summary>
    public void Raise(Engine engine, FloatSetting key, float value, Label? noteLabel) =>
        Try(engine, noteLabel, (key, value), static (engine, entry) => engine.Settings.Raise(entry.key, entry.value));

    public void Set(Engine engine, IntSetting key, int value) =>
        Try(engine, null, (key, value), static (engine, entry) => engine.Settings.Set(entry.key, entry.value));

    public void Set(Engine engine, StringSetting key, string value) =>
        Try(engine, null, (key, value), static (engine, entry) => engine.Settings.Set(entry.key, entry.value));

    /// <summary>A finished game's record, appended to the history.</summary>
    public void Append(Engine engine, GameRecord record) =>
        Try(engine, null, record, static (engine, record) => engine.History.Append(record));

    // Static writes with their values passed along: a save tried in every frame allocates nothing.
    private void Try<T>(Engine engine, Label? noteLabel, T values, Action<Engine, T> write)
    {
        try
        {
            write(engine, values);
            Refused = false;
        }
        catch (Exception e)
        {
            Refused = true;
            if (!_logged)
            {
                _logged = true;
                engine.Log.Write($"{what} could not be saved: {e.GetType().Name}: {e.Message}");
            }
        }
        noteLabel?.Text = Refused ? note : "";
    }
}
