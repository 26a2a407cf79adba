namespace Corvale.Client;

// The members of these enumerations are spelled as scripts and saves spell them.

/// <summary>A role's facial expression, named after the figure's animation clips.</summary>
public enum EFaceExpress
{
    idle, smile, laugh, amazed, angry, shy, sad, cry, flirty, nervous, sad_ce, angry_ce, close_sad, close_angry, close_idle,
    close_nervous, close_shy, happy, surprise, surprised, wink, pleasure, confuse, confused, terror, fear, amazed_tied, idle_tied_l,
    shy_tied_l, count,
}

/// <summary>The parts of a role's outfit.</summary>
public enum EAvatar
{
    face = 1, outfit, hair, necklace, earings, braceletl, braceletr, handbag, hat, glasses, specloth, headwear, backwear, count,
}

/// <summary>The kind of bubble a line is spoken in.</summary>
public enum EDialog { normal, think, shout }

/// <summary>A place on the stage.</summary>
public enum EScenePos { left, right, middle, top, bottom }

/// <summary>Whether a role is a main player or another role.</summary>
public enum EActorStanding { player, npc }

/// <summary>The collections a reader fills while reading.</summary>
public enum ECollectType { MagicBook, Vademecum, Journal, MemoryBox, WeaponChest, FeatherBox }
