namespace Pendrake.Desktop.Startup;

/// <summary>A reason why the program cannot start, in one line that its user can act on.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    /// <summary>Runs a program and gives its exit code, printing the reason in place of a stack if it cannot start.</summary>
    public static int Report(Action program)
    {
        try
        {
            program();
            return 0;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }
}
