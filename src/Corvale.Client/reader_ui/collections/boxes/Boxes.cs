namespace Corvale.Client;

/// <summary>A box for six coloured feathers, "feather1" to "feather6".</summary>
public class UIStoryFeatherBoxWindow() : UIStoryNormalCollectionWindow(
    "^text_collection_feathers", wood: Color.Hex(0xCDBFAE), lining: Color.Hex(0x27707A), metal: Color.Hex(0xF3E7C8),
    new[] { 0xFFFFFF, 0xFF8FB1, 0xFFD36E, 0x7FE3C4, 0x84BFFF, 0xC7A2FF }
        .Select((tint, index) => new Keepsake($"feather{index + 1}", "keepsake_feather", Color.Hex(tint))));

/// <summary>A box for mementoes.</summary>
public class UIStoryMemoryBoxWindow() : UIStoryNormalCollectionWindow(
    "^text_collection_memories", wood: Color.Hex(0x7B4630), lining: Color.Hex(0x922F55), metal: Theme.Gold,
    Drawn("locket", "watch", "shell", "key", "letter", "ring"));

/// <summary>A chest for arms.</summary>
public class UIStoryWeaponChestWindow() : UIStoryNormalCollectionWindow(
    "^text_collection_weapons", wood: Color.Hex(0x4A3B36), lining: Color.Hex(0x38477F), metal: Color.Hex(0xCBD5E4),
    Drawn("sword", "dagger", "axe", "bow", "shield", "spear"));
