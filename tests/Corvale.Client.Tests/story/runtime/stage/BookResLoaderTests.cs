/*
 * Checks how the loader turns names from a script into file paths, which files it lists for a
 * chapter, and which tune ends up playing. The paths come from the tables that the fixture wrote
 * for "tiny". The music test makes its calls before any frame runs, so that the requests overlap.
 */
namespace Corvale.Client.Tests;

public class BookResLoaderTests : StageFixture
{
    static AudioSource Music => SoundManager.Get()!.audioSourceMusic;

    [Fact]
    public void Names_become_paths_whatever_their_case_and_unknown_ones_are_logged()
    {
        var loader = Book.storyResLoader;
        Assert.Equal("books/tiny/bg/wide", loader.BgResName("WIDE"));
        // Ann's table row has type 1 and her path leaves the outfit out; the cat's row has type 2
        // and its path names the outfit.
        Assert.Equal("books/tiny/role/person", loader.RoleResName("ann", "cloth_2"));
        Assert.Equal("books/tiny/role/cat_cloth_2", loader.RoleResName("cat", "cloth_2"));
        Assert.Equal("books/Common/icon/face_thumb/Common_Male_thumb", loader.IconFaceResName("stranger", "Male"));
        Assert.Equal("", loader.VideoResName("wide"));
        Assert.Null(loader.LoadItem("wide"));
        Assert.Equal(["VideoResName file not found:wide"], Errors);
    }

    /// <summary>
    /// Of 400 commands, those up to 300 past the saved index are listed: 0 gives 300 and 50 gives
    /// 350. For int.MaxValue all 400 are, so the sum of index and margin must not overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 300)]
    [InlineData(50, 350)]
    [InlineData(int.MaxValue, 400)]
    public void A_chapter_needs_the_files_of_its_commands_up_to_a_little_past_the_resume_point(int resumeAt, int count)
    {
        Book.storyData.Load("tiny");
        Book.storyData.cmdIndex = resumeAt;
        Book.storyData.Save(exitRead: false, isComplete: false);

        var needs = Book.storyResLoader.GetBookResList(2, string.Concat(Enumerable.Repeat("* scene wide\n", 400)));

        var scene = new BookResListBuilder.Info { chapter = 2, resType = EStoryResType.Scene, fileName = "books/tiny/bg/wide" };
        Assert.Equal(Enumerable.Repeat(scene, count), needs);
    }

    [Fact]
    public void Only_the_tune_asked_for_last_plays_however_late_the_others_arrive()
    {
        Book.storyResLoader.PlayMusic("one", isMusic: true);
        Book.storyResLoader.StopAudio(isMusic: true);
        Run(0.1f);
        Assert.False(Music.IsPlaying);

        Book.storyResLoader.PlayMusic("two", isMusic: true);
        Book.storyResLoader.PlayMusic("one", isMusic: true);
        Run(10);
        Assert.True(Music.IsPlaying);
        Assert.EndsWith("one.wav", Music.Clip!.Name);
        Assert.Empty(Errors);
    }
}
