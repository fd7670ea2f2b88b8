namespace FiveDays.Desktop.Tests;

/// <summary>Tests that read what the program prints share the console, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class ConsoleCollection
{
    public const string Name = "console";

    public static (int Code, string Output) Capture(Func<int> run)
    {
        var outWas = Console.Out;
        var errWas = Console.Error;
        using var text = new StringWriter();
        Console.SetOut(text);
        Console.SetError(text);
        try
        {
            var code = run();
            return (code, text.ToString());
        }
        finally
        {
            Console.SetOut(outWas);
            Console.SetError(errWas);
        }
    }
}
