namespace QuillHarbor.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Quill Harbor");
        return 0;
    }
}
