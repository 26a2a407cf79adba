namespace Corvale.Client;

/// <summary>Every statement of the script language.</summary>
static class StatementCatalogue
{
    /// <summary>The order is that of registration: of two equal patterns the later one wins.</summary>
    public static BookScriptParser[] Create() =>
    [
        new BookScriptParser_RoleTalk(), new BookScriptParser_NarratorTop(), new BookScriptParser_Narrator(),
        new BookScriptParser_CameraMove(), new BookScriptParser_CameraFar(), new BookScriptParser_CameraNear(),
        new BookScriptParser_VideoBegin(), new BookScriptParser_VideoEnd(), new BookScriptParser_Effect(),
        new BookScriptParser_EffectClose(), new BookScriptParser_Gain(), new BookScriptParser_Message(),
        new BookScriptParser_Naming(), new BookScriptParser_Role(), new BookScriptParser_Model(),
        new BookScriptParser_CloseAvatar(), new BookScriptParser_ChangeAvatarReset(), new BookScriptParser_ChangeAvatar(),
        new BookScriptParser_SwitchModuleBegin(), new BookScriptParser_Begin(), new BookScriptParser_End(),
        new BookScriptParser_Scene(), new BookScriptParser_Goto(), new BookScriptParser_Wait(),
        new BookScriptParser_SelectBranchOption(), new BookScriptParser_SwitchModuleFlag(), new BookScriptParser_SwitchModuleEnd(),
        new BookScriptParser_PlaySound(), new BookScriptParser_StopSound(), new BookScriptParser_PlayMusic(),
        new BookScriptParser_StopMusic(), new BookScriptParser_FootPrintBegin(), new BookScriptParser_FootPrintEnd(),
        new BookScriptParser_MaskBegin(), new BookScriptParser_MaskEnd(), new BookScriptParser_LightBegin(),
        new BookScriptParser_LightEnd(), new BookScriptParser_CloseUpBegin(), new BookScriptParser_CloseUpEnd(),
        new BookScriptParser_Shake(), new BookScriptParser_ShakeH(), new BookScriptParser_ShakeV(),
        new BookScriptParser_PhoneCallBegin(), new BookScriptParser_PhoneCallEnd(), new BookScriptParser_PhoneTextBegin(),
        new BookScriptParser_PhoneTextEnd(), new BookScriptParser_TimeOption(), new BookScriptParser_Name(),
        new BookScriptParser_ItemList(), new BookScriptParser_Define(), new BookScriptParser_VagueBegin(),
        new BookScriptParser_VagueEnd(), new BookScriptParser_Sweep(), new BookScriptParser_GiftShow(),
        new BookScriptParser_OpenEye(), new BookScriptParser_CloseEye(), new BookScriptParser_ChangeRoleProp(),
        new BookScriptParser_Searching(), new BookScriptParser_SceneMask(), new BookScriptParser_ItemShow(),
        new BookScriptParser_Item(), new BookScriptParser_Condition(), new BookScriptParser_SetActorStanding(),
        new BookScriptParser_OpenCloseCamera(), new BookScriptParser_CameraFarRole(), new BookScriptParser_LetterBg(),
        new BookScriptParser_LetterSpineOpen(), new BookScriptParser_LetterContent(), new BookScriptParser_LetterSpineClose(),
        new BookScriptParser_ShowPhone(), new BookScriptParser_CountryName(), new BookScriptParser_Flag(),
        new BookScriptParser_LetterFont(), new BookScriptParser_SearchCompleted(), new BookScriptParser_MagicBook(),
        new BookScriptParser_Vademecum(), new BookScriptParser_WaterWave(), new BookScriptParser_ChangeModel(),
        new BookScriptParser_TakeItem(), new BookScriptParser_ChangeItem(),
    ];
}
