namespace Skarrow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        System.Console.WriteLine("Skarrow Rudava");
        return 0;
    }
}
