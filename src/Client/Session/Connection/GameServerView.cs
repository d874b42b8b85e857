namespace Zelvendo.Client.Session.Connection;

/// <summary>The session's place in the scene, which gives it a call in every frame. It shows nothing.</summary>
public sealed class GameServerView : View;
