namespace Zelvendo.Client.Tests.Harness;

/// <summary>Runs a <see cref="TestGame"/>'s frames without a window. The benchmark's kind draws them and times them.</summary>
public class FrameRunner
{
    public virtual IShell NewShell() => new HeadlessShell();

    /// <summary>Delivers a click, which in a window is part of the next frame.</summary>
    public virtual void HandleInput(Action input) => input();

    public virtual void RunFrame(Stage stage) => stage.Tick();
}
