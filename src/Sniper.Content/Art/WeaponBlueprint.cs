/*
 * Turns a catalogue entry into a list of simple solids that describe one weapon in side view, with
 * X growing towards the muzzle and Y up. For fixes the derived measures first, then the helpers
 * append their parts to one shared list, each placed from the receiver's constants or the barrel's
 * end. Neighbouring parts overlap slightly so that no gaps show. The list's order matters to the
 * picture, which paints later parts over earlier ones.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Kit;
using static Sniper.Kit.KitWeaponPart;

namespace Sniper.Content.Art;

/// <summary>
/// A weapon's parts from its catalogue entry, in metres: the body in its own colour, the barrel as long as its
/// look says, the scope as large, and a stock, magazine and fittings chosen by its list and place in it, so no
/// two weapons look alike. The armory's picture and the weapon in the player's hands are both made from it.
/// </summary>
internal static class WeaponBlueprint
{
    public static readonly Color Steel = new(0.18f, 0.19f, 0.21f);
    public static readonly Color SteelLight = new(0.42f, 0.44f, 0.48f);
    public static readonly Color Glass = new(0.35f, 0.75f, 0.95f);

    /// <summary>
    /// The receiver is the fixed frame the other parts hang from; moving one of these edges also
    /// moves the stock, barrel, magazine or sights attached to it.
    /// </summary>
    private const float ReceiverBack = -0.08f, ReceiverFront = 0.22f, ReceiverTop = 0.06f, ReceiverBottom = -0.025f;
    /// <summary>
    /// Height of the bore line, shared by the barrel, the muzzle devices and the muzzle point
    /// handed to the look.
    /// </summary>
    private const float BarrelY = 0.025f;
    private const float Width = 0.05f;

    public static KitWeaponLook For(WeaponLook look, WeaponType kind, int index)
    {
        var body = look.BodyColor;
        var dark = Shade(body, 0.6f);
        var light = Shade(body, 1.4f);
        bool primary = kind == WeaponType.Primary;
        // Picks one of four styles for stock and magazine. Other weapons are shifted by two, so
        // index 0 gives style 0 for a primary but style 2 for the rest, and index 3 gives 3 and (3
        // + 2) % 4 = 1.
        int style = (index + (primary ? 0 : 2)) % 4;
        // The barrel begins 0.02 inside the receiver. A length of 0.5 ends at 0.70; anything below
        // 0.2 counts as 0.2 and ends at 0.40, which keeps the fore-end and front sight ahead of
        // the receiver.
        float barrelEnd = ReceiverFront - 0.02f + MathF.Max(0.2f, look.BarrelLength);
        float barrel = primary ? 0.022f + index * 0.004f : 0.026f;
        var parts = new List<KitWeaponPart>();

        Stock(parts, style, primary ? light : body, dark);
        parts.Add(Rod("Barrel", new Vector2(ReceiverFront - 0.02f, BarrelY), new Vector2(barrelEnd, BarrelY), barrel, SteelLight));
        // The returned X lies beyond the barrel's end by the length of the device fitted, and
        // becomes the look's muzzle point.
        float muzzle = Muzzle(parts, primary, index, barrelEnd, barrel);
        // The fore-end covers a share of the exposed barrel: with the barrel ending at 0.70, a
        // primary's stops at 0.22 + 0.48 * 0.45 = 0.436.
        float foreEnd = ReceiverFront + (barrelEnd - ReceiverFront) * (primary ? 0.45f : 0.6f);
        parts.Add(Block("ForeEnd", ReceiverFront - 0.03f, foreEnd, BarrelY - 0.022f, 0.062f, Width * 1.1f, body));
        parts.Add(Block("Receiver", ReceiverBack, ReceiverFront, (ReceiverTop + ReceiverBottom) / 2f, ReceiverTop - ReceiverBottom, Width, light));
        // Slightly wider than the receiver, so it stands out from the sides instead of lying flush
        // with them.
        parts.Add(Block("EjectionPort", 0.06f, 0.15f, ReceiverTop - 0.012f, 0.012f, Width * 1.08f, SteelLight));
        parts.Add(Block("TriggerGuard", -0.02f, 0.06f, ReceiverBottom - 0.03f, 0.01f, 0.012f, Steel));
        parts.Add(Block("Trigger", 0.012f, 0.02f, ReceiverBottom - 0.014f, 0.024f, 0.008f, Steel, tilt: -10f));
        // A negative tilt swings the foot back towards the stock, opposite to the magazine's
        // forward lean.
        parts.Add(Block("Grip", -0.075f, -0.035f, ReceiverBottom - 0.055f, 0.11f, Width * 0.8f, body, tilt: -14f));
        Magazine(parts, style, primary, index, light);
        if (look.ScopeSize > 0f) Scope(parts, look.ScopeSize, primary);
        else IronSights(parts, barrelEnd);
        // Tests the catalogue length, not the barrel's end, and uses the fore-end as the mount.
        if (primary && look.BarrelLength >= 0.8f) Bipod(parts, foreEnd);
        return new KitWeaponLook(parts, new Vector2(muzzle, BarrelY));
    }

    /// <summary>
    /// Every style runs its front pieces into the receiver by 0.01, so stock and body join
    /// whichever is chosen.
    /// </summary>
    private static void Stock(List<KitWeaponPart> parts, int style, Color color, Color dark)
    {
        const float butt = -0.42f;
        switch (style)
        {
            case 0: // A solid hunting stock with a cheek rise.
                parts.Add(Block("Comb", butt, ReceiverBack + 0.01f, 0.022f, 0.07f, Width, color));
                parts.Add(Rod("Belly", new Vector2(butt + 0.03f, -0.07f), new Vector2(ReceiverBack + 0.01f, -0.005f), 0.085f, color));
                break;
            case 1: // A thumbhole stock: a comb and a lower bar with a hole between them, closed at the grip.
                parts.Add(Block("Comb", butt, ReceiverBack + 0.01f, 0.03f, 0.045f, Width, color));
                parts.Add(Rod("Belly", new Vector2(butt + 0.03f, -0.085f), new Vector2(ReceiverBack - 0.05f, -0.05f), 0.04f, color));
                // Bridges the lower bar, which stops at -0.13, to the receiver, and so closes the
                // front of the thumbhole.
                parts.Add(Block("Web", ReceiverBack - 0.06f, ReceiverBack + 0.01f, -0.01f, 0.1f, Width, color));
                break;
            case 2: // A skeleton stock: a frame of struts.
                parts.Add(Rod("TopStrut", new Vector2(butt + 0.02f, 0.03f), new Vector2(ReceiverBack + 0.01f, 0.03f), 0.022f, color));
                parts.Add(Rod("RearStrut", new Vector2(butt + 0.02f, 0.03f), new Vector2(butt + 0.02f, -0.09f), 0.022f, color));
                parts.Add(Rod("LowStrut", new Vector2(butt + 0.02f, -0.085f), new Vector2(ReceiverBack + 0.01f, -0.015f), 0.022f, color));
                break;
            default: // A collapsible tube stock with a broad butt.
                parts.Add(Rod("Tube", new Vector2(butt + 0.1f, 0.01f), new Vector2(ReceiverBack + 0.01f, 0.01f), 0.045f, color));
                parts.Add(Block("Butt", butt + 0.04f, butt + 0.1f, -0.015f, 0.16f, Width, color));
                break;
        }
        // The pad's front face meets the back of the butt: -0.42 normally, but -0.38 for the tube
        // stock, whose butt plate sits further forward.
        float pad = style == 3 ? butt + 0.025f : butt - 0.015f;
        parts.Add(Block("ButtPad", pad, pad + 0.015f, style == 3 ? -0.015f : -0.025f, style == 3 ? 0.16f : 0.14f, Width * 1.05f, Shade(dark, 0.4f)));
    }

    // A slotted brake, a long suppressor or a short flash hider; returns where the muzzle ends.
    private static float Muzzle(List<KitWeaponPart> parts, bool primary, int index, float end, float barrel)
    {
        // Tested before the suppressor, so odd primaries get the brake even from index 3 on; even
        // ones from 2 get the suppressor, and primary 0 and all other weapons the flash hider.
        if (primary && index % 2 == 1)
        {
            parts.Add(Rod("MuzzleBrake", new Vector2(end - 0.01f, BarrelY), new Vector2(end + 0.06f, BarrelY), barrel * 1.9f, SteelLight));
            // Slots 0.008 long at steps of 0.018 end at 0.048, within the brake's 0.06. They are
            // lower than the brake but deeper, so they show on its sides only.
            for (int i = 0; i < 3; i++)
                parts.Add(Block("BrakeSlot", end + 0.004f + i * 0.018f, end + 0.012f + i * 0.018f, BarrelY, barrel * 1.5f, barrel * 2f, Steel));
            return end + 0.06f;
        }
        if (primary && index >= 2)
        {
            parts.Add(Rod("Suppressor", new Vector2(end - 0.04f, BarrelY), new Vector2(end + 0.12f, BarrelY), barrel * 2.5f, new Color(0.3f, 0.3f, 0.32f)));
            return end + 0.12f;
        }
        parts.Add(Rod("FlashHider", new Vector2(end - 0.01f, BarrelY), new Vector2(end + 0.04f, BarrelY), barrel * 1.5f, SteelLight));
        return end + 0.04f;
    }

    private static void Magazine(List<KitWeaponPart> parts, int style, bool primary, int index, Color color)
    {
        const float front = 0.16f, back = 0.1f;
        float top = ReceiverBottom + 0.005f;
        // Returns before style is used, so this weapon gets no box magazine although its style is
        // 1.
        if (!primary && index == 3)
        {
            // A drum for the machine gun.
            parts.Add(Block("MagazineWell", back, front, top - 0.02f, 0.04f, Width * 0.7f, color));
            parts.Add(Disc("Drum", new Vector2((back + front) / 2f, top - 0.085f), 0.11f, Width * 1.4f, color));
            return;
        }
        // Styles 0 and 3 grow with the index, which separates weapons that share a style: primary
        // 3 gets 0.09 + 0.036 = 0.126.
        float length = style switch { 1 => 0.1f, 2 => 0.13f, 3 => 0.09f + index * 0.012f, _ => 0.05f + index * 0.01f };
        float tilt = style switch { 1 => 12f, 2 => 22f, _ => 0f };
        float depth = style == 0 ? 0.07f : 0.05f;
        // Hung from the receiver's underside: the top edge stays put while the magazine leans forward.
        var (sin, cos) = MathF.SinCos(tilt * MathX.Deg2Rad);
        // The centre lies half a length from the fixed top along the tilted axis. For style 2,
        // length 0.13 at 22 degrees puts it about 0.024 forward and 0.060 below the top.
        var center = new Vector2((back + front) / 2f + length / 2f * sin, top - length / 2f * cos);
        parts.Add(new KitWeaponPart("Magazine", KitPartShape.Block, center, new Vector2(depth, length), Width * 0.7f, tilt, color));
    }

    private static void Scope(List<KitWeaponPart> parts, float size, bool primary)
    {
        // Thickness stops growing at size 1.4: size 1 gives 0.030, and 1.4 or more gives 0.0404.
        float tube = 0.026f * MathF.Min(size, 1.4f) + 0.004f;
        float length = primary ? 0.3f * MathF.Min(1.3f, size) : 0.18f * size;
        // The axis rises with the tube, so the wider objective stays clear of the receiver: at
        // size 1 the axis is at 0.104 and the objective's underside at 0.0785, above the top at
        // 0.06.
        float centre = 0.07f, y = ReceiverTop + 0.035f + tube * 0.3f;
        float back = centre - length / 2f, front = centre + length / 2f;
        foreach (float ring in (ReadOnlySpan<float>)[centre - 0.06f, centre + 0.06f])
            parts.Add(Block("ScopeRing", ring - 0.01f, ring + 0.01f, (y + ReceiverTop) / 2f, y - ReceiverTop, tube * 1.3f, Steel));
        parts.Add(Rod("ScopeTube", new Vector2(back, y), new Vector2(front, y), tube, SteelLight));
        parts.Add(Rod("Objective", new Vector2(front - 0.01f, y), new Vector2(front + 0.05f, y), tube * 1.7f, SteelLight));
        parts.Add(Rod("Eyepiece", new Vector2(back - 0.045f, y), new Vector2(back + 0.01f, y), tube * 1.35f, SteelLight));
        // Ends 0.002 beyond the objective, so the glass shows at the front, and is narrower, so a
        // steel edge surrounds it.
        parts.Add(Rod("Lens", new Vector2(front + 0.046f, y), new Vector2(front + 0.052f, y), tube * 1.4f, Glass));
        parts.Add(Rod("Turret", new Vector2(centre, y), new Vector2(centre, y + tube * 0.5f + 0.018f), tube * 0.8f, Steel));
        parts.Add(Disc("WindageKnob", new Vector2(centre, y), tube * 0.75f, tube + 0.03f, SteelLight));
    }

    /// <summary>
    /// The front sight follows the barrel's end, while the rear one stays on the receiver. The
    /// front post's foot at 0.035 sinks into even the thinnest barrel, whose top is at 0.036.
    /// </summary>
    private static void IronSights(List<KitWeaponPart> parts, float barrelEnd)
    {
        parts.Add(Block("FrontSight", barrelEnd - 0.06f, barrelEnd - 0.045f, BarrelY + 0.03f, 0.04f, 0.008f, Steel));
        parts.Add(Block("RearSight", 0.15f, 0.19f, ReceiverTop + 0.012f, 0.024f, Width * 0.6f, Steel));
    }

    /// <summary>
    /// Both legs start from one root inside the fore-end and spread 0.07 forward and back, reaching
    /// 0.2 down.
    /// </summary>
    private static void Bipod(List<KitWeaponPart> parts, float at)
    {
        var root = new Vector2(at - 0.03f, BarrelY - 0.04f);
        parts.Add(Rod("BipodLeg", root, root + new Vector2(-0.07f, -0.2f), 0.012f, Steel));
        parts.Add(Rod("BipodLeg", root, root + new Vector2(0.07f, -0.2f), 0.012f, Steel));
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha. The clamp holds results in range when
    /// brightening: 0.9 at 1.4 would be 1.26 and becomes 1.
    /// </summary>
    public static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
}
