using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.UI;

/// <summary>One rect queued this frame with <see cref="UISystem.DrawTexture"/> or <see cref="UISystem.DrawRect"/>; a null texture is a plain colour.</summary>
public readonly record struct ImmediateDraw(RectF Rect, Texture? Texture, Color32 Tint);
