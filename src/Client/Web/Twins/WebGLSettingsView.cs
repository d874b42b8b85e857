using Zelvendo.Client.Lobby.Settings;

namespace Zelvendo.Client.Web.Twins;

/// <summary>The settings screen as the top bar opens it.</summary>
public sealed class WebGLSettingsView : SettingsView;

public sealed class WebGLSettingsViewMediator : SettingsViewMediator;
