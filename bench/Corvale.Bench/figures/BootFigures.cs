namespace Corvale.Bench;

/// <summary>How long a reader waits for the lobby.</summary>
static class BootFigures
{
    // The first run, which downloads the files and makes the account, is left out.
    public static readonly Figure ToLobby = new("Process start to the lobby (median)", 4000, "ms", () =>
    {
        using var data = new TempFolder();
        return Enumerable.Range(0, 4).Select(_ =>
        {
            using var program = new RealProgram(data.Path, "--size", "540x960");
            return Timing.Once(() => program.WaitForLog("Scene: Lobby"));
        }).ToArray()[1..].Median();
    });
}
