namespace Stonewatch.Platform.Render;

/// <summary>A component that draws itself in world units (sprites, figures, particles). Called once per frame while live.</summary>
public interface IWorldDrawable
{
    void Draw(DrawList list);
}
