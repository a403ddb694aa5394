namespace Rotorstrike.Engine.Physics;

/// <summary>
/// Names of the 32 object layers and the masks built from them. Bit n of a mask stands for layer n.
/// Layers 0 "Default", 2 "Ignore Raycast", 4 "Water" and 5 "UI" always exist; the game names its own with <see cref="Define"/>.
/// </summary>
public sealed class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const uint AllLayers = uint.MaxValue;
    public const uint DefaultRaycastLayers = AllLayers & ~(1u << IgnoreRaycast);

    private readonly string[] _names = new string[Count];

    internal Layers()
    {
        Array.Fill(_names, "");
        _names[Default] = "Default";
        _names[IgnoreRaycast] = "Ignore Raycast";
        _names[Water] = "Water";
        _names[UI] = "UI";
    }

    /// <summary>Names a layer; a name may belong to one layer only.</summary>
    public void Define(int index, string name)
    {
        if (index is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, "layer must be 0..31");
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != index) throw new ArgumentException($"layer name '{name}' already belongs to layer {existing}", nameof(name));
        _names[index] = name;
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
            if (_names[i].Length > 0 && _names[i] == name) return i;
        return -1;
    }

    /// <summary>The layer's name, or "" for an unnamed layer.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] : "";

    /// <summary>A mask of the named layers; an unknown name is a mistake in the caller, so it throws.</summary>
    public uint Mask(params string[] names)
    {
        uint mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"no layer is named '{name}'", nameof(names));
            mask |= 1u << layer;
        }
        return mask;
    }

    public static bool Contains(uint mask, int layer) => (mask & (1u << layer)) != 0;
}
