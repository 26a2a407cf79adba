/*
 * Checks what actors show on stage: clothes, expressions, pictures and their leaving. Most looks
 * are compared as the names of the attachments shown, joined by Worn in slot order. Values are set
 * through the saved role data, or through the actor before or after OnStage brings it on, since
 * these ways must lead to the same look.
 */
namespace Corvale.Client.Tests;

public class ActorTests : StageFixture
{
    /// <summary>
    /// A name without a number serves part 1. Numbers in brackets are added to the one before them,
    /// text behind is ignored, and an empty place in the brackets reads as 1.
    /// </summary>
    [Theory]
    [InlineData("cloth_12_b3", 12)]
    [InlineData("hair", 1)]
    [InlineData("cloth_2(4,6)7", 2, 4, 6)]
    [InlineData("cloth(4,)", 4, 1)]
    public void An_attachment_serves_the_parts_in_its_name(string name, params int[] parts) =>
        Assert.Equal(parts, ActorAvatar.AttachmentInfo.GetNumber(name));

    [Fact]
    public void A_figure_comes_on_in_what_was_saved_and_what_was_asked_meanwhile()
    {
        Book.storyData.GetRole("ann").SetAvatar(EAvatar.hair, 2);
        Book.storyData.GetRole("ann").SetAvatar(EAvatar.necklace, 0);
        Book.roleMgr.GetRole("Ann", "")!.ChangeAvatar(EAvatar.face, 2);

        // Hair 2 and necklace 0 come from the save and face 2, shown as body_2, from the earlier
        // call. Bo, with nothing saved, wears his chain.
        Assert.Equal("hair_2 body_2 cloth_1 hair_2", Worn(OnStage("ann")));
        Assert.Equal("body_1 cloth_1 hair_1 chain", Worn(OnStage("bo")));
    }

    [Fact]
    public void An_outfit_brings_its_accessories_and_unknown_clothes_fall_back_to_the_first()
    {
        var ann = OnStage("ann");
        ann.ChangeAvatar(EAvatar.outfit, 2);
        Assert.Equal("body_1 cloth(2,3) hair_1 hat_1", Worn(ann));
        ann.ChangeAvatar(EAvatar.outfit, 3);
        Assert.Equal("body_1 cloth(2,3) hair_1 chain", Worn(ann));
        ann.ChangeAvatar(EAvatar.outfit, 9);
        ann.ChangeAvatar(EAvatar.hair, 9);
        // Outfit 9 does not exist and falls back to cloth_1, but hair 9 simply shows no hair.
        Assert.Equal("body_1 cloth_1 chain", Worn(ann));
    }

    [Fact]
    public void A_role_whose_face_and_hair_were_never_chosen_keeps_them()
    {
        Assert.Equal("books/Common/icon/face_thumb/person_1_1_thumb", Book.storyResLoader.IconFaceResName("bo", "male"));
        var bo = OnStage("bo");
        Assert.Equal("body_1 cloth_1 hair_1 chain", Worn(bo));
        bo.ChangeAvatar(EAvatar.face, Book.GetRoleAvatar("bo", EAvatar.face));
        bo.ChangeAvatar(EAvatar.hair, Book.GetRoleAvatar("bo", EAvatar.hair));
        Assert.Equal("body_1 cloth_1 hair_1 chain", Worn(bo));

        // Taken off, as "* bo hair 0" saves it, the portrait still has a picture.
        Book.storyData.GetRole("bo").SetAvatar(EAvatar.hair, -1);
        Assert.Equal("books/Common/icon/face_thumb/person_1_1_thumb", Book.storyResLoader.IconFaceResName("bo", "male"));
    }

    /// <summary>
    /// Each run of 1.1 seconds outlasts a clip. A smile starts with smile_s and then repeats
    /// smile_l, sad has just its repeating clip, wink returns to idle, and terror, which the figure
    /// lacks, shows idle from the start.
    /// </summary>
    [Theory]
    [InlineData(EFaceExpress.smile, "smile_s smile_l smile_l")]
    [InlineData(EFaceExpress.sad, "sad_l sad_l sad_l")]
    [InlineData(EFaceExpress.wink, "wink_s idle idle")]
    [InlineData(EFaceExpress.laugh, "laugh smile_s smile_l")]
    [InlineData(EFaceExpress.terror, "idle idle idle")]
    public void A_speaker_takes_the_expression_whether_coming_on_or_already_there(EFaceExpress face, string clips)
    {
        Assert.Equal(clips, NextClips(OnStage("ann", face)));
        OnStage("bo");
        Assert.Equal(clips, NextClips(OnStage("bo", face)));

        static string NextClips(Actor actor) => string.Join(' ', Enumerable.Range(0, 3).Select(_ =>
        {
            var clip = ((Figure)actor.Artwork!).Playing()!.Clip.Name;
            Run(1.1f);
            return clip;
        }));
    }

    [Fact]
    public void A_picture_role_is_replaced_to_change_its_outfit()
    {
        var first = OnStage("cat");
        Assert.Same(first, Book.roleMgr.GetRole("cat", ""));
        Assert.EndsWith("cat_cloth_2", PictureOf(Book.roleMgr.GetRole("cat", "cloth_2")!));
        Assert.EndsWith("cat_cloth_2", PictureOf(OnStage("cat")));
        // The new outfit comes with a new actor, so the old one and its image must be gone;
        // references to it are not to be kept.
        Assert.False(first.IsAlive || first.GetImage().IsAlive);
        Assert.EndsWith("cat_cloth_1", PictureOf(Book.roleMgr.GetRole("cat", "cloth_7")!));

        Assert.Null(Book.roleMgr.LoadActor("nobody"));
        Assert.Equal(["LoadRole failed:nobody"], Errors);

        static string PictureOf(Actor actor) => ((StagePicture)actor.Artwork!).Sprite!.Texture.Name;
    }

    [Fact]
    public void A_role_called_back_while_it_leaves_stays()
    {
        var ann = OnStage("ann");
        ann.Hide(0.5f);
        ann.SlideOut(0.5f);
        // The call back comes at 0.45 s, before the fade and the slide end at 0.5 s. Running on to
        // 0.65 s shows that neither finishes afterwards and takes the role away.
        Run(0.45f);
        ann.SetAlpha(1);
        ann.SetPos(new(2, 0));
        Run(0.2f);

        Assert.Equal((1, new Vector2(-3, 0)), (ann.GetImage().GetAlpha(), ann.GetOffscreenPos()));
    }

    /// <summary>
    /// Empty slots are left out, so a missing name means that nothing is shown there. Hair may be
    /// listed twice because it can fill two slots.
    /// </summary>
    static string Worn(Actor actor) =>
        string.Join(' ', ((Figure)actor.Artwork!).Skeleton.Slots.Select(slot => slot.Shown?.Name).OfType<string>());
}
