namespace Vantorel.Desktop.Tests;

/// <summary>Runs the program's entry point in this process and collects what it prints.</summary>
internal static class ProgramConsole
{
    /// <summary>The exit status of <see cref="Program.Main"/> with <paramref name="args"/>, and its standard output and error together.</summary>
    public static (int Status, string Output) Run(string[] args)
    {
        var output = new StringWriter();
        var previousOut = Console.Out;
        var previousError = Console.Error;
        Console.SetOut(output);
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
