namespace Zelvendo.Engine.Scene;

/// <summary>A node or mediator that is called once a frame while it is shown. It must not allocate while idle.</summary>
public interface IUpdatable
{
    void Update();
}
