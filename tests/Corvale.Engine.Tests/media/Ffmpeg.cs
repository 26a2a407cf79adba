/*
 * Runs ffmpeg to write a media file into the test's folder, and fails the test if ffmpeg reports
 * an error.
 */
using System.Diagnostics;

namespace Corvale.Engine.Tests;

/// <summary>Makes sound and video files for the tests.</summary>
static class Ffmpeg
{
    public static string Make(TempFolder folder, string name, string arguments)
    {
        var path = Path.Combine(folder.Path, name);
        // Arguments are split at spaces, so no single one may contain a space; the path is passed
        // whole and may.
        using var process = Process.Start("ffmpeg", ["-nostdin", "-v", "error", "-y", .. arguments.Split(' '), path]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return path;
    }
}
