namespace QuillOrbit;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("The window backend is not wired yet.");
        return 1;
    }
}
