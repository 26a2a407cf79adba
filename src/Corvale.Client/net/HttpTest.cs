namespace Corvale.Client;

/// <summary>A scratch log for trying out requests by hand.</summary>
public sealed class HttpTest : Component
{
    public void testc(string text) => File.AppendAllLines(Path.Combine(Platform.DataFolder, "mytxt.txt"), [text]);

    public void Onclick() { }
}
