/*
 * Builds advertisement art as trees of interface panels and labels under a parent given by the
 * caller. BuildFullscreen lays down the poster's backdrop, then the figures, then the words and
 * the button, while BuildBannerCreatives makes two holders that each cover the same strip.
 * Translatable words go through Text, which pairs an English string with a lookup key, and the
 * figures are put together from rounded panels by Piece. Nothing is remembered between calls, so
 * calling a builder twice creates a second set of objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;
using Game.Scenes.Building;

namespace Game.Content.Advertisement;

/// <summary>
/// The game's own advertisement, drawn from rounded panels: a poster of the hero facing a wave of
/// enemies under the game's name, with a pulsing call to action; and the short banner creatives.
/// Their words are looked up in the interface language once the advertising service is given the
/// texts; each shrinks to fit, since the Russian lines run longer.
/// </summary>
public static class HouseAdvertisementArt
{
    /// <summary>
    /// Shared by the poster title and the first banner's headline, so one translation serves both.
    /// </summary>
    private const string TitleKey = "advertisement.house.title";

    /// <summary>
    /// The offsets and sizes below are written for this size; only the widths of sky and ground are
    /// derived from it.
    /// </summary>
    private static readonly Vector2 PosterSize = new(1440f, 780f);
    private static readonly Color Sky = new(0.98f, 0.62f, 0.42f);
    private static readonly Color Dusk = new(0.55f, 0.28f, 0.45f);
    private static readonly Color Ground = new(0.36f, 0.26f, 0.3f);
    private static readonly Color HeroBlue = new(0.16f, 0.4f, 0.92f);
    private static readonly Color HeroTrim = new(1f, 0.66f, 0.12f);
    private static readonly Color Visor = new(0.55f, 0.98f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);

    /// <summary>Builds the poster in the middle of the parent; returns the call-to-action pill, which the overlay pulses.</summary>
    public static Transform BuildFullscreen(Transform parent)
    {
        var poster = InterfaceBuilder.Panel("House Advertisement", parent, Dusk, 36f);
        poster.OutlineWidth = 6f;
        poster.OutlineColor = Gold;
        InterfaceBuilder.Place(poster.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), PosterSize);
        var sky = InterfaceBuilder.Panel("Poster Sky", poster.Transform, Sky, 30f);
        // The inset of 6 on each side matches the poster's outline width, so the outline stays
        // uncovered: 1440 - 12 = 1428 wide. Sky and ground take 420 and 250 of the 780 height,
        // which leaves a band of 98 between them where the Dusk panel shows through.
        InterfaceBuilder.Place(sky.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(PosterSize.X - 12f, 420f));
        var ground = InterfaceBuilder.Panel("Poster Ground", poster.Transform, Ground, 30f);
        InterfaceBuilder.Place(ground.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(PosterSize.X - 12f, 250f));

        BuildHero(poster.Transform, new Vector2(-420f, -60f));
        // The enemies shrink from left to right, and neighbouring bodies overlap slightly: the
        // first reaches x = 360.5 (250 + 110.5) while the second starts at 345. The order of these
        // calls therefore matters to how they cover each other.
        BuildEnemy(poster.Transform, new Vector2(250f, -120f), 1.3f, new Color(0.62f, 0.2f, 0.75f));
        BuildEnemy(poster.Transform, new Vector2(430f, -70f), 1f, new Color(0.85f, 0.22f, 0.2f));
        BuildEnemy(poster.Transform, new Vector2(580f, -140f), 0.8f, new Color(0.2f, 0.7f, 0.35f));

        var title = Text("Poster Title", poster.Transform, TitleKey, "WAVE SURVIVAL", 120f, TextAnchor.MiddleCenter, Color.White);
        title.OutlineColor = new Color(0.3f, 0.08f, 0.2f, 0.9f);
        title.OutlineWidth = 6f;
        InterfaceBuilder.Place(title.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(120f, -60f), new Vector2(1100f, 150f));
        var tagline = Text("Poster Tagline", poster.Transform, "advertisement.house.tagline", "Hold the arena. Wave after wave.", 48f, TextAnchor.MiddleCenter,
            Color.White);
        InterfaceBuilder.Place(tagline.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(120f, -200f), new Vector2(1100f, 70f));
        // Made with a plain label instead of Text because it holds no words to translate, so it
        // has neither a key nor automatic sizing.
        var rating = InterfaceBuilder.Label("Poster Rating", poster.Transform, "★★★★★  4.9", 40f, TextAnchor.MiddleCenter, Gold);
        rating.WordWrap = false;
        InterfaceBuilder.Place(rating.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(120f, -270f), new Vector2(600f, 60f));

        var action = InterfaceBuilder.Panel("Poster Play Now", poster.Transform, Gold, 44f);
        action.OutlineWidth = 5f;
        action.OutlineColor = new Color(0.72f, 0.46f, 0.08f);
        InterfaceBuilder.Place(action.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(340f, 110f), new Vector2(420f, 100f));
        // The text is a child of the pill, so it follows when the caller animates the returned
        // transform.
        var actionText = Text("Poster Play Now Text", action.Transform, "advertisement.house.play", "PLAY FREE", 50f, TextAnchor.MiddleCenter,
            new Color(0.25f, 0.12f, 0.05f));
        actionText.OutlineWidth = 0f;
        var actionRect = InterfaceBuilder.Stretch(actionText.GameObject);
        // Keeps 16 units free at each end of the pill, leaving 388 of its 420 width for the words;
        // a longer translation shrinks to that width.
        actionRect.OffsetMin = new Vector2(16f, 0f);
        actionRect.OffsetMax = new Vector2(-16f, 0f);
        return action.Transform;
    }

    /// <summary>Two short creatives filling a banner strip; the strip alternates between them.</summary>
    public static GameObject[] BuildBannerCreatives(Transform strip) =>
    [
        BannerCreative(strip, "Banner Creative Skins", (TitleKey, "WAVE SURVIVAL"), ("advertisement.banner.skins", "New skins in the lobby shop")),
        BannerCreative(strip, "Banner Creative Turrets", ("advertisement.banner.abilities", "Turrets, mines, barricades"),
            ("advertisement.banner.abilities.line", "Hold the line!")),
    ];

    /// <summary>
    /// Makes one creative: a holder stretched over the strip, with a small tag at the left and two
    /// lines of text beside it. Since each holder covers the whole strip and none is hidden here,
    /// the caller has to decide which one is visible.
    /// </summary>
    private static GameObject BannerCreative(Transform strip, string name, (string Key, string English) headline, (string Key, string English) line)
    {
        var holder = UiObject.Create(name, strip);
        InterfaceBuilder.Stretch(holder);
        var tag = InterfaceBuilder.Panel(name + " Tag", holder.Transform, Gold, 6f);
        InterfaceBuilder.Place(tag.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(44f, 30f));
        // Carries no key, so the tag reads the same in every language.
        var tagText = InterfaceBuilder.Label(name + " Tag Text", tag.Transform, "Ad", 20f, TextAnchor.MiddleCenter, new Color(0.25f, 0.12f, 0.05f));
        tagText.WordWrap = false;
        tagText.OutlineWidth = 0f;
        InterfaceBuilder.Stretch(tagText.GameObject);

        var headlineText = Text(name + " Headline", holder.Transform, headline.Key, headline.English, 26f, TextAnchor.MiddleLeft, Gold);
        // The tag ends at x = 54 (10 + 44), so starting at 66 leaves a gap of 12. The headline
        // hangs 4 from the top and the other line stands 4 from the bottom; with heights of 36 and
        // 32 they need a strip at least 76 high to stay clear of each other.
        InterfaceBuilder.Place(headlineText.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(66f, -4f), new Vector2(400f, 36f));
        var lineText = Text(name + " Line", holder.Transform, line.Key, line.English, 22f, TextAnchor.MiddleLeft, Color.White);
        InterfaceBuilder.Place(lineText.GameObject, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(66f, 4f), new Vector2(400f, 32f));
        return holder;
    }

    /// <summary>One line in the interface language that shrinks, down to half its size, until it fits its rectangle.</summary>
    private static TextLabel Text(string name, Transform parent, string key, string english, float fontSize, TextAnchor alignment, Color color)
    {
        var label = InterfaceBuilder.Label(name, parent, english, fontSize, alignment, color);
        // With wrapping off, a long translation has to shrink instead of breaking into a second
        // line. A title of size 120 can go down to 60.
        label.WordWrap = false;
        label.AutoSize = true;
        label.MinFontSize = fontSize * 0.5f;
        label.MaxFontSize = fontSize;
        // The English string passed in is only the label's starting text; this component holds the
        // key for the lookup.
        label.GameObject.AddComponent<LocalizationText>().Key = key;
        return label;
    }

    /// <summary>
    /// The center is measured from the middle of the parent, and each piece from the middle of the
    /// hero, so moving the figure means changing only the argument.
    /// </summary>
    private static void BuildHero(Transform parent, Vector2 center)
    {
        var hero = UiObject.Create("Poster Hero", parent);
        InterfaceBuilder.Place(hero, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), center, new Vector2(300f, 480f));
        Piece(hero.Transform, "Hero Legs", new Vector2(0f, -170f), new Vector2(120f, 140f), HeroBlue, 20f);
        Piece(hero.Transform, "Hero Body", new Vector2(0f, -40f), new Vector2(190f, 170f), HeroBlue, 40f);
        // Smaller than the body and centred on the same point, so it shows only when drawn over
        // it; keep it after the body.
        Piece(hero.Transform, "Hero Pack", new Vector2(0f, -40f), new Vector2(110f, 120f), new Color(0.2f, 0.22f, 0.28f), 18f);
        Piece(hero.Transform, "Hero Shoulders", new Vector2(0f, 30f), new Vector2(250f, 44f), HeroTrim, 22f);
        // A corner radius of half the side turns this square panel into a circle.
        Piece(hero.Transform, "Hero Helmet", new Vector2(0f, 130f), new Vector2(150f, 150f), HeroBlue, 75f);
        Piece(hero.Transform, "Hero Visor", new Vector2(18f, 130f), new Vector2(100f, 40f), Visor, 20f);
        // The blaster reaches x = 225 and its glow 242, beyond the hero's half width of 150, so
        // the holder's size does not bound the drawing.
        Piece(hero.Transform, "Hero Blaster", new Vector2(150f, -10f), new Vector2(150f, 36f), new Color(0.86f, 0.89f, 0.93f), 12f);
        Piece(hero.Transform, "Hero Blaster Glow", new Vector2(232f, -10f), new Vector2(20f, 24f), Visor, 8f);
    }

    /// <summary>
    /// Scale multiplies offsets, sizes and corner radii alike, which keeps the face in proportion.
    /// At 1.3 the body becomes 221 by 247 with corners of 104.
    /// </summary>
    private static void BuildEnemy(Transform parent, Vector2 center, float scale, Color color)
    {
        var enemy = UiObject.Create("Poster Enemy", parent);
        InterfaceBuilder.Place(enemy, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), center, new Vector2(200f, 220f) * scale);
        Piece(enemy.Transform, "Enemy Body", Vector2.Zero, new Vector2(170f, 190f) * scale, color, 80f * scale);
        Piece(enemy.Transform, "Enemy Eye Left", new Vector2(-34f, 30f) * scale, new Vector2(34f, 34f) * scale, new Color(1f, 0.95f, 0.4f), 17f * scale);
        Piece(enemy.Transform, "Enemy Eye Right", new Vector2(34f, 30f) * scale, new Vector2(34f, 34f) * scale, new Color(1f, 0.95f, 0.4f), 17f * scale);
        Piece(enemy.Transform, "Enemy Mouth", new Vector2(0f, -30f) * scale, new Vector2(90f, 18f) * scale, new Color(0.1f, 0.05f, 0.08f), 9f * scale);
    }

    private static void Piece(Transform parent, string name, Vector2 center, Vector2 size, Color color, float cornerRadius)
    {
        var piece = InterfaceBuilder.Panel(name, parent, color, cornerRadius);
        InterfaceBuilder.Place(piece.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), center, size);
    }
}
