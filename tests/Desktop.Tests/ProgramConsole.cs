namespace Vantorel.Desktop.Tests;

/// <summary>Runs the program's entry point in this process and collects what it prints.</summary>
internal static class ProgramConsole
{
    /// <summary>The exit status of <see cref="Program.Main"/> with <paramref name="args"/>, and its standard output and error together (only its error when <paramref name="standardOutput"/> takes the output).</summary>
    public static (int Status, string Output) Run(string[] args, TextWriter? standardOutput = null)
    {
        var output = new StringWriter();
        var previousOut = Console.Out;
        var previousError = Console.Error;
        Console.SetOut(standardOutput ?? output);
        Console.SetError(output);
        try
        {
            return (Program.Main(args), output.ToString());
        }
        finally
        {
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }
    }
}
