namespace Corvale.Testing;

/// <summary>The checkout that the tests were built in.</summary>
public static class Repository
{
    public static string Root { get; } = Above(AppContext.BaseDirectory);

    static string Above(string folder) =>
        File.Exists(Path.Combine(folder, "Corvale.slnx")) ? folder : Above(Path.GetDirectoryName(folder)!);
}
