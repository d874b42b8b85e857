namespace Zelvendo.Engine.Scene;

/// <summary>What the desktop does for the program besides showing its frames.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    bool IsFullScreen { get; set; }

    /// <summary>Hands an address to the user's browser. Use <see cref="Stage.OpenUrl"/>, which checks it first.</summary>
    void Open(Uri address);

    /// <summary>Ends the program as the window's close button does.</summary>
    void Close();
}

/// <summary>The shell of a stage without a window. It only remembers what it is told.</summary>
public sealed class HeadlessShell : IShell
{
    public string Clipboard { get; set; } = "";

    public bool IsFullScreen { get; set; }

    public List<Uri> Opened { get; } = [];

    public bool IsClosed { get; private set; }

    public void Open(Uri address) => Opened.Add(address);

    public void Close() => IsClosed = true;
}
