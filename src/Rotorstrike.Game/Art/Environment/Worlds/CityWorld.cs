using System.Numerics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>The city themes: a grid of blocks covering everything the mission uses, half a block beyond it on each side.</summary>
public static class CityWorld
{
    private const float BlockPitch = 54f;

    public static CityPlan Plan(MissionSite site, WorldLook look) => CityBuilder.Plan(LayoutFor(site, look));

    public static CityLayout LayoutFor(MissionSite site, WorldLook look)
    {
        var size = site.Max - site.Min + new Vector2(BlockPitch);
        return new CityLayout
        {
            Seed = site.Seed,
            Centre = site.Centre,
            BlocksX = Math.Max(2, (int)MathF.Ceiling(size.X / BlockPitch)),
            BlocksZ = Math.Max(2, (int)MathF.Ceiling(size.Y / BlockPitch)),
            KeepClear = site.KeepClear,
            LitWindowChance = look.LitWindows,
            Haze = look.Horizon,
            Props = site.Props,
        };
    }
}
