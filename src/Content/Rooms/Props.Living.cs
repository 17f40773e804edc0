/*
 * Builds living room furniture around a seat, a screen and a fire. Each method gives a prop's name
 * and a function that adds its shapes to the builder, with y = 0 on the floor and the front
 * towards +z. Surfaces are added last, at heights that repeat the sums of the shapes below them.
 * The parts meant to be reached later, the television's picture and the fire's light, are added
 * under names, so renaming them affects whoever looks them up.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    /// <summary>A flat television on a low stand; the picture is the "Screen" part (swap its material to show something).</summary>
    public static Prop Television(float width = 0.9f, Look? stand = null) => new("Television", p =>
    {
        var height = width * 0.58f;
        p.Box(stand ?? Looks.DarkWood, new Vector3(width + 0.4f, 0.45f, 0.4f), new Vector3(0f, 0.225f, 0f));
        p.Box(Looks.DarkMetal, new Vector3(0.25f, 0.02f, 0.16f), new Vector3(0f, 0.46f, -0.02f));
        // The neck reaches y 0.57 while the panel starts at 0.55; the overlap hides the joint
        // behind the screen.
        p.Box(Looks.DarkMetal, new Vector3(0.05f, 0.1f, 0.03f), new Vector3(0f, 0.52f, -0.04f));
        p.Panel(Looks.DarkMetal, width, height, 0.04f, 0.01f, new Vector3(0f, 0.55f + (height / 2f), -0.02f));
        // The panel's front is at z = 0, so the picture floats 0.0005 ahead of it to avoid
        // flicker. Being 0.04 smaller each way, it leaves a 0.02 border.
        p.Part("Screen", Looks.BlackScreen, MeshBuilder.Quad(width - 0.04f, height - 0.04f), new Vector3(0f, 0.55f + (height / 2f), 0.0005f));
        // This is the strip of the stand in front of the screen, not the top of the television.
        p.Surface("Top", new Vector3(0f, 0.45f, 0.08f), new Vector2(width + 0.3f, 0.2f));
    });

    /// <summary>A deep armchair. Anchor: "Seat".</summary>
    public static Prop Armchair(Look? cloth = null) => new("Armchair", p =>
    {
        var look = cloth ?? Looks.TealCloth;
        const float w = 0.85f, d = 0.8f;
        p.Box(look, new Vector3(w, 0.28f, d), new Vector3(0f, 0.24f, 0f));
        p.Box(look, new Vector3(w, 0.55f, 0.18f), new Vector3(0f, 0.65f, (-d / 2f) + 0.09f));
        p.Box(look, new Vector3(0.16f, 0.28f, d), new Vector3((-w / 2f) + 0.08f, 0.52f, 0f));
        p.Box(look, new Vector3(0.16f, 0.28f, d), new Vector3((w / 2f) - 0.08f, 0.52f, 0f));
        // The cushion is 0.51 wide between arms 0.53 apart, and its top at 0.48 sets the height of
        // "Seat".
        p.Box(look, new Vector3(w - 0.34f, 0.1f, d - 0.22f), new Vector3(0f, 0.43f, 0.09f));
        // Rolled tops on the arms and the back soften the box.
        p.Cylinder(look, 0.08f, d, new Vector3((-w / 2f) + 0.08f, 0.66f, 0f), 12, new Vector3(90f, 0f, 0f));
        p.Cylinder(look, 0.08f, d, new Vector3((w / 2f) - 0.08f, 0.66f, 0f), 12, new Vector3(90f, 0f, 0f));
        // Each roll's radius is half the thickness of what it caps, 0.09 for the 0.18 back and
        // 0.08 for the 0.16 arms, so its sides run flush. A change of thickness needs the radius
        // changed too.
        p.Cylinder(look, 0.09f, w, new Vector3(0f, 0.92f, (-d / 2f) + 0.09f), 12, new Vector3(0f, 0f, 90f));
        foreach (var (x, z) in Corners((w / 2f) - 0.07f, (d / 2f) - 0.07f))
        {
            p.Box(Looks.DarkWood, new Vector3(0.05f, 0.1f, 0.05f), new Vector3(x, 0.05f, z));
        }
        p.Surface("Seat", new Vector3(0f, 0.48f, 0.09f), new Vector2(w - 0.36f, d - 0.26f));
    });

    /// <summary>A brick fireplace with a mantelpiece and a glowing fire ("Fire Light"). Anchor: "Top" (the mantel).</summary>
    public static Prop Fireplace(Look? brick = null, Look? mantel = null, bool lit = true) => new("Fireplace", p =>
    {
        const float w = 1.3f, h = 1.1f, d = 0.4f;
        var bricks = brick ?? Looks.Brick;
        p.Box(bricks, new Vector3(0.35f, h, d), new Vector3((-w / 2f) + 0.175f, h / 2f, 0f));
        p.Box(bricks, new Vector3(0.35f, h, d), new Vector3((w / 2f) - 0.175f, h / 2f, 0f));
        // The lintel spans the gap between the two 0.35 piers, leaving an opening 0.6 wide and
        // 0.75 high.
        p.Box(bricks, new Vector3(w - 0.7f, 0.35f, d), new Vector3(0f, h - 0.175f, 0f));
        p.Box(Looks.Painted("Soot", new(0.05f, 0.04f, 0.04f, 1f)), new Vector3(w - 0.7f, h - 0.35f, 0.02f), new Vector3(0f, (h - 0.35f) / 2f, (-d / 2f) + 0.01f));
        // The extra 0.1 of depth is matched by a 0.05 shift forward, so the mantel overhangs at
        // the front and stays flush at the back.
        p.Box(mantel ?? Looks.DarkWood, new Vector3(w + 0.16f, 0.06f, d + 0.1f), new Vector3(0f, h + 0.03f, 0.05f));
        p.Box(Looks.Concrete, new Vector3(w + 0.2f, 0.04f, 0.35f), new Vector3(0f, 0.02f, (d / 2f) + 0.17f));
        // An unlit fireplace has no logs, no flame and no "Fire Light" at all, so code that looks
        // for the light must allow for its absence.
        if (lit)
        {
            var logs = Looks.Painted("Logs", new(0.32f, 0.2f, 0.12f, 1f));
            p.Cylinder(logs, 0.05f, 0.45f, new Vector3(0f, 0.06f, 0f), 10, new Vector3(0f, 0f, 90f));
            p.Cylinder(logs, 0.045f, 0.4f, new Vector3(0.02f, 0.14f, -0.02f), 10, new Vector3(0f, 25f, 90f));
            p.Sphere(Looks.Emissive("Flame", new(1f, 0.55f, 0.15f, 1f)), 0.14f, new Vector3(0f, 0.22f, 0f), new Vector3(1.3f, 1f, 0.6f));
            // The light sits 0.1 in front of the brickwork, which lets it reach the front of the
            // fireplace and the room instead of being confined to the opening.
            p.Light("Fire Light", new Light { Type = LightType.Point, Color = new(1f, 0.55f, 0.25f, 1f), Intensity = 1.4f, Range = 4f }, new Vector3(0f, 0.35f, 0.3f));
        }
        p.Surface("Top", new Vector3(0f, h + 0.06f, 0.05f), new Vector2(w + 0.1f, d));
    });

    /// <summary>A stack of split logs by a fire. Anchor: "Top".</summary>
    public static Prop LogPile(float width = 0.7f) => new("Log Pile", p =>
    {
        var bark = Looks.Painted("Bark", new(0.34f, 0.23f, 0.15f, 1f));
        for (var row = 0; row < 3; row++)
        {
            var count = 4 - row;
            for (var i = 0; i < count; i++)
            {
                // Centring each row shifts it half a log against the one below: four logs at
                // ±0.075 and ±0.225, then three at -0.15, 0 and 0.15. The width stretches only the
                // spacing, not the logs or their number, so a much narrower pile makes them
                // overlap.
                var x = ((i - ((count - 1) / 2f)) * 0.15f) * (width / 0.7f);
                p.Cylinder(bark, 0.07f, 0.4f, new Vector3(x, 0.07f + (row * 0.125f), 0f), 10, new Vector3(90f, 0f, 0f));
            }
        }
        // The top row's centre is at 0.07 + 2 × 0.125 = 0.32, and one radius more gives 0.39.
        p.Surface("Top", new Vector3(0f, 0.39f, 0f), new Vector2(0.1f, 0.3f));
    });
}
