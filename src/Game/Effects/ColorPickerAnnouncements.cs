/*
 * Keeps separate skin and hair callback lists in one instance that Of finds in the runtime or adds
 * to it as a service. An announcement reaches only receivers already in its list, in the order
 * they were added, and is not kept for later ones.
 */
using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Effects;

/// <summary>The receivers of the pickers' texture announcements; they stay registered for the whole run.</summary>
public sealed class ColorPickerAnnouncements
{
    private readonly List<Action<ImageData>> skin = [];
    private readonly List<Action<ImageData>> hair = [];

    public int SkinReceivers => skin.Count;

    public int HairReceivers => hair.Count;

    /// <summary>The run's announcements, made on first use.</summary>
    public static ColorPickerAnnouncements Of(EngineRuntime runtime)
    {
        if (runtime.TryService<ColorPickerAnnouncements>() is { } existing)
        {
            return existing;
        }
        var made = new ColorPickerAnnouncements();
        runtime.AddService(made);
        return made;
    }

    public void AddSkinReceiver(Action<ImageData> receiver) => skin.Add(receiver);

    public void AddHairReceiver(Action<ImageData> receiver) => hair.Add(receiver);

    public void AnnounceSkin(ImageData texture)
    {
        // Walks a copy, so a receiver may register another while being called; the newcomer first
        // hears the next announcement.
        foreach (var receiver in skin.ToArray())
        {
            receiver(texture);
        }
    }

    public void AnnounceHair(ImageData texture)
    {
        foreach (var receiver in hair.ToArray())
        {
            receiver(texture);
        }
    }
}
