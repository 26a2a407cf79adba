/*
 * Sends the client damaged chapters from a test server, and checks what it logs and that it keeps
 * going. Each test rewrites the server's answer to opening a book, starts the app, passes the
 * lobby and opens the book, so the damage arrives the way a chapter does. The rewrite must be in
 * place before the book is opened, and it touches only answers that carry a script.
 */
using System.Text;
using System.Text.Json.Nodes;
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>A chapter that the server sends full of lines that cannot be read.</summary>
public class FaultyChapterTests
{
    [Fact]
    public void A_chapter_of_faulty_lines_is_read_once_on_opening_and_told_in_a_few_short_lines()
    {
        const int Faulty = 20_000;
        // At 414 characters the line is longer than the 300 that a message may have below, so the
        // log has to shorten it.
        var faultyLine = "no such thing " + new string('x', 400);
        using var server = new DamagingServer(1);
        server.Rewrite(HANDLE_OPEN_BOOK, answer =>
        {
            if (answer["chapterScript"]?.GetValue<string>() is { Length: > 0 } script)
                answer["chapterScript"] = script + string.Concat(Enumerable.Repeat("\n" + faultyLine, Faulty));
        });
        List<LogEntry> faults = [];
        void Take(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error && entry.Message.Contains("no such thing"))
                faults.Add(entry);
        }
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        // Log is static, so the handler is taken off in the finally block even when opening fails;
        // otherwise it would go on collecting.
        Log.Logged += Take;
        try
        {
            app.OpenBook();
        }
        finally
        {
            Log.Logged -= Take;
        }

        // Told once, not once for finding the chapter's files and again for reading it, and no more than a few, each short.
        Assert.Equal(FaultTally.MostTold, faults.Count);
        Assert.All(faults, fault => Assert.True(fault.Message.Length < 300 && fault.StackTrace == "", fault.Message));
        Assert.Single(app.Errors, error => error.EndsWith($"] {Faulty - FaultTally.MostTold} more faulty lines are not shown"));
        // A faulty line stays in the chapter as an error command instead of being dropped.
        Assert.Contains(BookReaderMgr.Instance.cmdMgr.mInitFrame.cmdList, cmd => cmd is BookScriptCmd_Error);
    }

    [Fact]
    public void A_chapter_saved_as_utf16_without_its_mark_is_told_once_and_the_reader_goes_on_to_its_end()
    {
        using var server = new DamagingServer(1);
        server.Rewrite(HANDLE_OPEN_BOOK, answer =>
        {
            // GetBytes writes no byte order mark, so nothing at the start of the bytes names their
            // encoding.
            if (answer["chapterScript"]?.GetValue<string>() is { Length: > 0 } script)
                answer["chapterScript"] = TextBytes.Read(Encoding.Unicode.GetBytes(script));
        });
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.OpenBook();

        app.Until(() => UI.Instance.FindWindow<UIBookEndingWindow>() is not null);
        Assert.Equal([$"[book {BookReaderMgr.Instance.bookName}][chapter 1] is not UTF-8 text, and is not read: {TextBytes.SaveAsUtf8}"],
            app.Errors);
        app.ForgetErrors();
    }
}
