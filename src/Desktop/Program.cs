namespace LastStanding.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("LastStanding: the game window is not built yet.");
        return 0;
    }
}
