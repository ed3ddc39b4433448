using Raylib_cs;

namespace Pitchside.Desktop.Rendering;

/// <summary>Draws one picture into a canvas rectangle, its colours multiplied by the tint.</summary>
internal delegate void SpriteDrawing(Rectangle rect, Color tint);
