/*
 * Plays the full-screen effects of a story (eyelids, light, video and letter book) and checks that
 * the script gets past each of them. Most tests hand a Rehearsal a short script, its lines parted
 * by " / ", step to a command or window, and then let the story run until it is over. The eyelid
 * test needs no script and shows its window on an empty Driver.
 */
namespace Corvale.Client.Tests;

public class EffectWindowTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var story =
            new Rehearsal("narrator: Begin / * + light (FF6A3D, 35) / * + openeye / * - light / * spineopen letter open", language);
        var app = story.App;
        story.At<BookScriptCmd>();
        app.TapAt(default);
        app.Window<UIStoryEyeCloseWindow>();
        app.ForgetErrors();
        app.Exhibit("UIStoryEyeCloseWindow", 0.8f);
        app.Exhibit("UIStoryLightWindow", 2.1f);

        app.Window<UIStoryLetterBookWindow>().AppendContent("My dear Mara,\n\nBy the time you read this the lamp will be dark.");
        app.ForgetErrors();
        app.Exhibit("UIStoryLetterBookWindow-cover", 0.58f);
        app.Exhibit("UIStoryLetterBookWindow", 1);
    }

    [Fact]
    public void Eyelids_cover_the_screen_when_closed_and_leave_it_when_opened()
    {
        using var app = Driver.Empty();
        Screen.Resize(432, 960);
        var eyes = UI.Instance.ShowWindow<UIStoryEyeCloseWindow>()!;

        eyes.CloseEye(5);
        app.Wait(0.85f);
        // World y grows upwards here, so an upper lid whose bottom lies below the top of the lower
        // lid means that the two overlap and leave no gap.
        Assert.Equal((2000, true), (eyes.upRect.Height, eyes.upRect.WorldBounds.Bottom < eyes.downRect.WorldBounds.Top));
        eyes.OpenEye(0);
        app.Wait(3.25f);
        // The origin is the middle of the screen: at a height of 960 the lids must rest at 480 and
        // -480, just outside the edges.
        Assert.Equal(Screen.Size.Y / 2, eyes.upRect.WorldBounds.Bottom, 0.5f);
        Assert.Equal(-Screen.Size.Y / 2, eyes.downRect.WorldBounds.Top, 0.5f);
    }

    [Fact]
    public void The_story_goes_on_when_a_video_has_ended_or_cannot_be_played()
    {
        using var story = new Rehearsal("narrator: Begin / * + film / * + broken");
        // The tour book's own leader, so that the gallery shows a film of ours.
        var film = story.PathOf("video/film.mp4");
        // The folder has to be there before the copy, and a film left by an earlier run is
        // overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(film)!);
        File.Copy(Path.Combine(Repository.Root, "content/books/a_test/video/leader.mp4"), film, true);
        story.At<BookScriptCmd>();
        story.App.TapAt(default);

        var window = story.App.Window<UIStoryVideoWindow>();
        // Errors are dropped while the first film is still on, so the one that the second film
        // raises later is kept for the check below.
        story.App.ForgetErrors();
        story.App.Exhibit("UIStoryVideoWindow", 1.5f);
        Assert.True(window.GetAll<RawImage>().Single().Texture!.Width > 0);
        story.UntilOver();

        Assert.Contains(story.App.Errors, error => error.Contains("broken.mp4\" cannot be played"));
        Assert.Null(UI.Instance.FindWindow<UIStoryVideoWindow>());
    }

    [Theory]
    [InlineData("* scene gone", "The picture \"books/last_lamp/bg/gone\" is missing")]
    [InlineData("* + gone", "The effect \"gone\" is missing its file \"books/last_lamp/effect/gone/gone\"")]
    [InlineData("* + missing", "The video \"books/last_lamp/video/missing\" is missing")]
    [InlineData("* gone show", "The picture \"books/last_lamp/item/gone\" is missing")]
    public void A_file_that_a_table_names_but_the_book_lacks_is_told_once_by_its_name(string line, string fault)
    {
        using var story = new Rehearsal(line);
        story.UntilOver();

        // The whole list is compared, so a second telling of the same fault fails as much as a
        // different one.
        Assert.Equal([fault], story.App.Errors);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(60, false)]
    [InlineData(60, true)]
    public void The_letter_book_goes_on_once_whether_its_writing_ends_or_a_tap_comes_first(int letters, bool tap)
    {
        using var story = new Rehearsal("* spineopen letter open / * spineopen letter close");
        story.App.Window<UIStoryLetterBookWindow>().AppendContent(new string('a', letters));
        if (tap)
        {
            // The tap must fall after the script has reached the close command, while the letters
            // may still be being written.
            story.At<BookScriptCmd_LetterSpineClose>();
            story.App.TapAt(default);
        }

        // This is reached only if the story goes on: with nothing to write, after 60 letters, or
        // after the tap.
        story.UntilOver();

        Assert.False(story.App.IsShown<UIStoryLetterBookWindow>());
    }
}
