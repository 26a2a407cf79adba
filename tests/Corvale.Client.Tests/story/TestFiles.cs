using System.Runtime.CompilerServices;

namespace Corvale.Client.Tests;

/// <summary>Finds the scripts and tables that lie beside the tests that use them.</summary>
static class TestFiles
{
    public static string Beside(string name, [CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, name);
}
