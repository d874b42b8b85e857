/*
 * Gives nodes a colour and a Draw method, through which DrawList.Build has them add their
 * triangles.
 */
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Rendering;

/// <summary>A node that draws something.</summary>
public abstract class Graphic : Node
{
    private protected Graphic()
    {
    }

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    internal abstract void Draw(DrawList list, Rect rect);
}
