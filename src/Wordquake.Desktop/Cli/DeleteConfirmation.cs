namespace Wordquake.Desktop.Cli;

/// <summary>The question a deleting command asks unless it was given --yes: only "yes" or "y" goes on.</summary>
internal sealed class DeleteConfirmation(TextWriter output, TextWriter error, TextReader input)
{
    /// <param name="yes">--yes was given: nothing is asked.</param>
    /// <param name="question">What will be deleted, asked as a question.</param>
    /// <param name="command">The command as typed, for the hint on how to delete without asking.</param>
    public bool Confirmed(bool yes, string question, string command)
    {
        if (yes)
        {
            return true;
        }
        output.Write($"{question} Type yes to go on: ");
        output.Flush();
        var answer = input.ReadLine()?.Trim();
        if (answer is not null && (answer.Equals("yes", StringComparison.OrdinalIgnoreCase) || answer.Equals("y", StringComparison.OrdinalIgnoreCase)))
        {
            return true;
        }
        if (answer is null)
        {
            output.WriteLine();
        }
        error.WriteLine($"Nothing was deleted ({command} --yes deletes without asking).");
        return false;
    }
}
