/*
 * Gives sprite names as constants, so that a mistyped glyph in calling code fails to compile
 * instead of reaching Image as an unknown string. The strings themselves are not checked against
 * the sprites, so a value and the sprite it names have to change together. Because they are const,
 * their values are compiled into the assemblies that use them, which must be rebuilt after a
 * change. KeyCap writes its two mouse glyph names out itself, so a search for uses of this class
 * does not find those.
 */
namespace Survival.Ui;

/// <summary>The names of the common glyphs.</summary>
public static class Icons
{
    public const string Close = "GlyphClose";
    public const string Check = "GlyphCheck";
    public const string Plus = "GlyphPlus";
    public const string Minus = "GlyphMinus";
    public const string ArrowLeft = "GlyphArrowLeft";
    public const string ArrowRight = "GlyphArrowRight";
    public const string ArrowUp = "GlyphArrowUp";
    public const string ArrowDown = "GlyphArrowDown";
    public const string Lock = "GlyphLock";
    public const string Clock = "GlyphClock";
    public const string Coin = "GlyphCoin";
    public const string Video = "GlyphVideo";
    public const string Info = "GlyphInfo";
    public const string Warning = "GlyphWarning";
    public const string Question = "GlyphQuestion";
    public const string Settings = "GlyphSettings";
    public const string Backpack = "GlyphBackpack";
    public const string Craft = "GlyphCraft";
    public const string Journal = "GlyphJournal";
    public const string Map = "GlyphMap";
    public const string Move = "GlyphMove";
    public const string Photo = "GlyphPhoto";
    public const string Jump = "GlyphJump";
    public const string Stealth = "GlyphStealth";
    public const string Shop = "GlyphShop";
    public const string Mail = "GlyphMail";
    public const string Gift = "GlyphGift";
    public const string Star = "GlyphStar";
    public const string Health = "GlyphHealth";
    public const string Hunger = "GlyphHunger";
    public const string Thirst = "GlyphThirst";
    public const string Energy = "GlyphEnergy";
    public const string Fire = "GlyphFire";
    public const string Shield = "GlyphShield";
    public const string Sword = "GlyphSword";
    public const string Skull = "GlyphSkull";
    public const string Trash = "GlyphTrash";
    public const string Rotate = "GlyphRotate";
    public const string Split = "GlyphSplit";
    public const string Edit = "GlyphEdit";
    public const string Upgrade = "GlyphUpgrade";
    public const string Fast = "GlyphFast";
    public const string Hand = "GlyphHand";
    public const string Eye = "GlyphEye";
    public const string Home = "GlyphHome";
    public const string Sound = "GlyphSound";
    public const string Music = "GlyphMusic";
    public const string Copy = "GlyphCopy";
    public const string Offline = "GlyphOffline";
    public const string Pin = "GlyphPin";
    public const string Skills = "GlyphSkills";

    /// <summary>White shapes, to be tinted and filled.</summary>
    public const string Disc = "ShapeDisc";
    public const string Ring = "ShapeRing";
    /// <summary>
    /// Parts.Showcase tints this gold at 0.35 opacity and insets it by minus Gap.Large, so the
    /// light spreads 24 units past the showcase's box on each side.
    /// </summary>
    public const string Glow = "ShapeGlow";
    public const string Rays = "ShapeRays";
    public const string Vignette = "ShapeVignette";
}
