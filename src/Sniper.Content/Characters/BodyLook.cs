/*
 * Holds the colours and flags that BodyRigBuilder reads when it builds a figure. Zombie, Civilian
 * and Criminal draw some colours from the palettes through Pick and fix the rest, while
 * SuperZombie is one shared, constant look. ShortSleeves bares the forearms; Torn adds rips and a
 * stain and bares the left shin.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Timing;

namespace Sniper.Content.Characters;

/// <summary>The colours and cut of one character's body and clothes.</summary>
public sealed record BodyLook(Color Skin, Color Shirt, Color Trousers, Color Hair, Color Shoes, bool ShortSleeves, bool Torn, Color Eyes)
{
    private static readonly Color[] ZombieSkins = [new(0.47f, 0.56f, 0.43f), new(0.52f, 0.58f, 0.47f), new(0.43f, 0.5f, 0.42f)];
    private static readonly Color[] ZombieClothes = [new(0.36f, 0.33f, 0.28f), new(0.3f, 0.35f, 0.42f), new(0.42f, 0.4f, 0.36f), new(0.38f, 0.28f, 0.26f)];
    /// <summary>
    /// Shared by civilians and criminals, so a change here alters both.
    /// </summary>
    private static readonly Color[] Skins = [new(0.93f, 0.76f, 0.62f), new(0.8f, 0.6f, 0.45f), new(0.55f, 0.38f, 0.26f), new(0.36f, 0.25f, 0.18f)];
    private static readonly Color[] Shirts = [new(0.8f, 0.18f, 0.16f), new(0.2f, 0.38f, 0.78f), new(0.92f, 0.78f, 0.2f), new(0.22f, 0.6f, 0.3f), new(0.92f, 0.92f, 0.9f), new(0.88f, 0.45f, 0.62f)];
    private static readonly Color[] TrouserColours = [new(0.2f, 0.3f, 0.5f), new(0.62f, 0.55f, 0.4f), new(0.12f, 0.12f, 0.14f), new(0.4f, 0.4f, 0.42f)];
    private static readonly Color[] Hairs = [new(0.08f, 0.06f, 0.05f), new(0.35f, 0.22f, 0.12f), new(0.85f, 0.72f, 0.4f)];

    /// <summary>
    /// Takes two draws, skin then shirt, giving 3 × 4 = 12 looks. Arguments are evaluated in
    /// written order, so reordering the picks changes which draw sets which colour.
    /// </summary>
    public static BodyLook Zombie(GameRandom random) => new(
        Skin: Pick(random, ZombieSkins),
        Shirt: Pick(random, ZombieClothes),
        Trousers: new Color(0.22f, 0.22f, 0.26f),
        Hair: new Color(0.12f, 0.12f, 0.1f),
        Shoes: new Color(0.15f, 0.12f, 0.1f),
        ShortSleeves: true,
        Torn: true,
        Eyes: new Color(0.65f, 0.08f, 0.05f));

    /// <summary>The huge one: bruised purple-grey skin, a butcher's blood-soaked apron, yellow eyes.</summary>
    public static readonly BodyLook SuperZombie = new(
        Skin: new Color(0.42f, 0.36f, 0.46f),
        Shirt: new Color(0.55f, 0.1f, 0.08f),
        Trousers: new Color(0.16f, 0.14f, 0.12f),
        Hair: new Color(0.2f, 0.16f, 0.2f),
        Shoes: new Color(0.1f, 0.08f, 0.06f),
        ShortSleeves: true,
        Torn: true,
        Eyes: new Color(1f, 0.85f, 0.1f));

    /// <summary>
    /// Takes five draws in written order, the last for the sleeves: Range(0, 2) yields 0 or 1, so 0
    /// means short.
    /// </summary>
    public static BodyLook Civilian(GameRandom random) => new(
        Skin: Pick(random, Skins),
        Shirt: Pick(random, Shirts),
        Trousers: Pick(random, TrouserColours),
        Hair: Pick(random, Hairs),
        Shoes: new Color(0.2f, 0.16f, 0.12f),
        ShortSleeves: random.Range(0, 2) == 0,
        Torn: false,
        Eyes: new Color(0.1f, 0.1f, 0.12f));

    /// <summary>Dark clothes and a balaclava.</summary>
    public static BodyLook Criminal(GameRandom random) => new(
        Skin: Pick(random, Skins),
        Shirt: new Color(0.1f, 0.1f, 0.12f),
        Trousers: new Color(0.14f, 0.14f, 0.16f),
        Hair: new Color(0.06f, 0.06f, 0.07f),
        Shoes: new Color(0.06f, 0.06f, 0.06f),
        ShortSleeves: false,
        Torn: false,
        Eyes: new Color(0.9f, 0.9f, 0.9f));

    /// <summary>
    /// The upper bound is exclusive, so a palette of three gives index 0, 1 or 2. Palettes can grow
    /// without a change here, but must hold at least one colour.
    /// </summary>
    private static Color Pick(GameRandom random, Color[] colors) => colors[random.Range(0, colors.Length)];
}
