namespace Rotorstrike.Engine.Tweening;

/// <summary>Anything a fade tween can change the alpha of.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
