using System.Text.RegularExpressions;

namespace Corvale.Client.Tests;

/// <summary>
/// Each NAME.script in the transcripts folder is read with the picks that NAME.transcript holds. The transcript lists the commands
/// that ran, each tap with the stage at that moment, and lastly the save.
/// </summary>
public class TranscriptTests
{
    static readonly string Folder = TestFiles.Beside("transcripts");

    public static TheoryData<string> Names =>
        [.. Directory.GetFiles(Folder, "*.script").Select(path => Path.GetFileNameWithoutExtension(path))];

    [Theory, MemberData(nameof(Names))]
    public void A_script_plays_as_its_transcript_says(string name)
    {
        using var reading = Open(name, out var transcript);

        reading.ReadOn(Picks(transcript));

        Assert.Equal(transcript, Transcript(reading));
    }

    [Theory, MemberData(nameof(Names))]
    public void A_save_at_any_command_resumes_to_the_same_story(string name)
    {
        using var reading = Open(name, out var transcript);
        reading.ReadOn(Picks(transcript));
        var straight = reading.Events.ToList();

        for (var at = 0; at < straight.Count; at++)
        {
            if (straight[at].Cmd is not { } cmd)
                continue;

            reading.Reopen(straight[at].Save);

            // A choice resumes at the line that asks its question.
            var resumed = Reading.Book.storyData.cmdIndex;
            Assert.Contains(resumed, new[] { cmd.index, cmd.saveIndex });
            var from = straight.FindLastIndex(at, earlier => earlier.Cmd?.index == resumed);
            var rest = transcript[from..];
            reading.ReadOn(Picks(rest));
            Assert.Equal(rest, Transcript(reading));

            // The bags, names and outfits, and the way there, as the straight read had them at each moment. The resumed command
            // is noted only once the reader is open again, when its steps may have gone on.
            Assert.Equal(straight[(from + 1)..].Select(happened => happened.Save), reading.Events.Skip(1).Select(happened => happened.Save));
        }
    }

    static Reading Open(string name, out string[] transcript)
    {
        transcript = File.ReadAllLines(Path.Combine(Folder, name + ".transcript"));
        return new(File.ReadAllText(Path.Combine(Folder, name + ".script")));
    }

    static string[] Transcript(Reading reading) => [.. reading.Events.Select(happened => happened.Text), Reading.Book.storyData.ToText()];

    static IEnumerable<string> Picks(string[] transcript) =>
        transcript.Select(line => Regex.Match(line, @"^ +pick (\w)")).Where(pick => pick.Success).Select(pick => pick.Groups[1].Value);
}
