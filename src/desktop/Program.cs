namespace FiveDays.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Five Days");
        return 0;
    }
}
