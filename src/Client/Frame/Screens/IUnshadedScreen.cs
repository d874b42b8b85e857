namespace Zelvendo.Client.Frame.Screens;

/// <summary>A main screen behind which the ground has no shadow: the salon and the table.</summary>
public interface IUnshadedScreen;
