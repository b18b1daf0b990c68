namespace LastStanding.Desktop;

public static class Program
{
    public static int Main(string[] args) => GameLauncher.Start(args);
}
