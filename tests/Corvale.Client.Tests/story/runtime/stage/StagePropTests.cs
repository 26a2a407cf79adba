/*
 * Checks the scale of a scene in a book with other tables, an effect that keeps its place in the
 * world, and a phone that shows the current role. Results that need time are read after Run.
 */
namespace Corvale.Client.Tests;

public class StagePropTests : StageFixture
{
    [Fact]
    public void An_older_books_scene_is_scaled_up_and_the_camera_reaches_further()
    {
        Book.OpenBook("tiny", TestBook.Tables.GetValueOrDefault);

        Book.sceneMgr.LoadBG("hall");

        // The reach is 20 * 1.45 / 4 = 7.25, where an unscaled scene 20 wide gives 5.
        Assert.Equal(20 * 1.45f / 4, Book.sceneMgr.GetScenePos(EScenePos.right), 3);
    }

    [Fact]
    public void A_world_effect_stays_where_it_began_until_its_life_is_over()
    {
        var spark = new Node { X = 1, Components = [new WorldEffect { life = 1 }] };
        var torch = Scenes.Add(new Node { X = 2, Children = [spark] });
        Run(0.1f);

        torch.X = 9;
        // The spark began at 2 + 1 = 3 and stays there although its parent moves to 9. Its life of
        // 1 s is not over after 0.6 s, but is after 1.2 s.
        Run(0.5f);
        Assert.Equal((true, 3), (spark.IsAlive, spark.WorldPosition.X));

        Run(0.6f);
        Assert.False(spark.IsAlive);
    }

    [Fact]
    public void The_phone_borrows_its_caller_until_the_role_is_unloaded()
    {
        var phone = ResLoader.LoadFromAll<BookPhone2D>(StageTemplates.Phone)!;
        phone.SetProperty("bo");
        phone.LoadRole();
        Run(0.1f);
        var caller = Book.roleMgr.curRole!;
        Assert.Same(caller.Artwork, ((RoleView)phone.nodeRoleRender).Source);

        Book.roleMgr.UnloadCurRole();
        Assert.Empty(phone.slotRole.Children);
    }
}
