/*
 * Tells commands apart by kind instead of by class. A command hands its kind to the BookScriptCmd
 * constructor and GetCmdType returns it; a frame reads it before adding a closing End, and a
 * fast-forward looks it up among the kinds a command excludes.
 */
namespace Corvale.Client;

/// <summary>The kinds of story command. A few commands report another's kind, and the pair check and old saves rely on that.</summary>
public enum ECmdType
{
    /// <summary>
    /// NULL is 0, the kind of a command whose constructor is given none. Numbers follow position,
    /// so a kind inserted midway shifts those after it.
    /// </summary>
    NULL, Begin, End, Scene, PlayMusic, StopMusic, PlaySound, StopSound, CameraMove, CameraNear,
    CameraFar, CameraFarRole, CloseUpBegin, CloseUpEnd, Naming, CountryName, NarratorTop, Narrator, Gain, GainAvatar,
    RoleTalk, ChangeAvatar, CloseAvatar, Role, Model, SelectBranchOption, SelectBranchOptionItem, SelectBranchOptionItemList,
    SelectBranchOptionAvatar, SelectBranchOptionButton,
    SelectBranchOptionCondition, SelectBranchOptionSearching, SelectButtonFlag, SelectEnd, TimeOption, Item, ItemList, Searching,
    Goto, Focus,
    /// <summary>
    /// BookScriptCmd_Sweep reports VagueBegin, so a test for Sweep misses it.
    /// </summary>
    VagueBegin, VagueEnd, Wait, MaskBegin, MaskEnd, LightBegin, LightEnd, Flag, Message, Sweep,
    Waterwave, Shake, ShakeV, ShakeH, Effect, EffectClose, Option, FootPrintBegin, FootPrintEnd, PhoneCallBegin,
    PhoneCallEnd, PhoneTextBegin, PhoneTextEnd, SwitchModule, SwitchModuleAvatar, Name, GiftList, Define, Error, OpenEye,
    CloseEye, ActorStanding, Condition, VideoBegin, VideoEnd, OpenCloseCamera, LetterBg, LetterSpineOpen, LetterSpineClose, LetterContent,
    LetterFont, ShowPhone, SceneMask, ShowItem, SearchCompleted, MagicBook, Vademecum, ChangeModel, TakeItem, ChangeItem,
    All,
}
