/*
 * Times frames of a list of 1,000 made-up comments, in a booted app, while each frame moves the
 * list on by 60.
 */
namespace Corvale.Bench;

/// <summary>What a long list of comments costs to scroll.</summary>
static class CommentFigures
{
    const int Comments = 1000, MostRows = 12;

    public static readonly Figure Scrolling = new("Frame while 1,000 comments scroll (95th percentile)", 10, "ms", () =>
    {
        using var window = Timing.OpenWindow();
        using var app = Driver.Boot().DismissPopups();
        app.OpenComments(1001);
        var list = Scenes.All<UICommentScrollerControl>().Single();
        list.ReLoadData([.. Enumerable.Range(1, Comments).Select(Comment)]);

        var frames = Timing.Frames(window, 1500, () => list.Offset += 60);
        // The time counts only if the list passed its hundredth row with at most 12 row nodes.
        // Otherwise a list that stood still would look fast.
        return list.FirstVisible > 100 && list.Content.Children.Count <= MostRows
            ? frames.Percentile(95)
            : throw new InvalidOperationException("The list did not scroll, or did not use its rows again.");
    });

    /// <summary>
    /// The text runs to one, two or three sentences by `id % 3`: comment 3 has one, comment 5 has
    /// three.
    /// </summary>
    static DataComment Comment(int id) => new()
    {
        m_iId = id,
        m_sNickName = $"Reader {id}",
        m_sContent = string.Concat(Enumerable.Repeat($"I have read chapter {id} twice and I still do not trust the keeper. ", 1 + id % 3)),
        m_iCreateDate = 1_800_000_000 - id * 3600,
        m_iLikeCount = Comments - id,
        m_iReplyCount = id % 7,
    };
}
