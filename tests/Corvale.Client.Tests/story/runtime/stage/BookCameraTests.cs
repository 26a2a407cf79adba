/*
 * Checks how far and how fast the stage camera moves over a scene, and how one scene takes the
 * place of another. The camera tests load a picture through the scene manager, ask the shared
 * camera for a move, let frames pass with Run, and then read the camera's position and the arrival
 * callbacks. Only the line walk needs no scene.
 */
using static Corvale.Client.BookCamera;

namespace Corvale.Client.Tests;

public class BookCameraTests : StageFixture
{
    [Theory]
    [InlineData("wide", EScenePos.left, -5, 1)]
    [InlineData("wide", EScenePos.top, 0, 1)]
    [InlineData("square", EScenePos.right, 2.3875f, 0)]
    [InlineData("tall", EScenePos.right, 0, 0)]
    public void The_camera_pans_as_far_as_the_scene_has_room(string scene, EScenePos side, float x, float lean)
    {
        Book.sceneMgr.LoadBG(scene);
        View.MoveToScenePos(side, 0.5f, null);
        Run(0.5f);

        Assert.Equal(x, View.cameraNode.X, 0.001f);
        Assert.Equal(lean, Book.sceneMgr.GetRoleMaxOffset());
    }

    [Fact]
    public void A_close_up_zooms_once_and_brings_the_speaker_nearer_the_middle()
    {
        var arrivals = 0;
        Book.sceneMgr.LoadBG("wide");
        View.MoveToDis(ECameraDis.Closeup, () => arrivals++);
        // The move takes twelve frames of 0.05 s: after eleven no callback has come, after one
        // more it has. The second MoveToDis finds the camera there already and reports at once, so
        // two arrivals are counted with no frame between.
        Run(0.55f);
        Assert.Equal(0, arrivals);
        Run(0.05f);
        View.MoveToDis(ECameraDis.Closeup, () => arrivals++);
        Assert.Equal((2, 3, 2.1f), (arrivals, View.GetCameraSize(), View.cameraNode.Y));

        var ann = OnStage("ann");
        ann.scenePos = EScenePos.left;
        View.MoveToRolePos(ann, () => arrivals++);
        Run(0.35f);
        Assert.Equal((3, -1, new Vector2(-1.25f, -1.3f)), (arrivals, View.cameraNode.X, ann.GetPos()));
    }

    [Fact]
    public void A_scene_replaces_the_last_with_its_light_and_a_lost_one_leaves_the_stage_empty()
    {
        var first = Book.sceneMgr.LoadBG("wide");
        Assert.Same(first, Book.sceneMgr.LoadBG("wide"));
        Assert.Equal("DefaultRoleLight", Scenes.All<Light>().Single().Name);

        var lit = Book.sceneMgr.LoadBG("tall");
        Run(0.05f);
        Assert.Same(lit, Scenes.All<Light>().Single().Parent);

        Assert.Null(Book.sceneMgr.LoadBG("lost"));
        Assert.True(Book.sceneMgr.IsSceneEmpty());
        Assert.Matches("^The picture \"books/.*/lost\" is missing$", Assert.Single(Errors));
    }

    /// <summary>
    /// The path runs 2 units along x, then 2 along z, 4 in all. A share of 0.75 is 3 units, which
    /// ends 1 unit into the second leg at (2, 0, 1); a share beyond 1 gives the zero point.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2, 0)]
    [InlineData(0.75f, 2, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(1.5f, 0, 0)]
    public void A_line_is_walked_by_its_length(float share, float x, float z)
    {
        var (line, heading) = (new LineLerp(), Vector3.Zero);
        Array.ForEach([new(0, 0, 0), new(2, 0, 0), new Vector3(2, 0, 2)], line.AddPoint);

        Assert.Equal(new(x, 0, z), line.GetPoint(share, ref heading));
    }
}
