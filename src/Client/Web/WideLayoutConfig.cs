using Zelvendo.Client.Web.BottomBar;
using Zelvendo.Client.Web.Chat;
using Zelvendo.Client.Web.Container;
using Zelvendo.Client.Web.TopBar;
using Zelvendo.Client.Web.Twins;

namespace Zelvendo.Client.Web;

/// <summary>How the window is divided.</summary>
public enum WindowLayout
{
    /// <summary>The game has the whole window.</summary>
    Standard,

    /// <summary>Bars above and below the game, and the table's chat beside it.</summary>
    Wide,
}

/// <summary>What the wide layout adds to the application's binding table.</summary>
public static class WideLayoutConfig
{
    /// <summary>The template folder of the wide layout's screens.</summary>
    public const string ViewFolder = "WebGL";

    /// <summary>Holds the bars and the chat around a game area of 1280 × 800, all at their natural size.</summary>
    public const int WindowWidth = 1640, WindowHeight = 1000;

    public static void Configure(MediationBinder binder)
    {
        binder.Bind<WebGLTopView, WebGLTopViewMediator>();
        binder.Bind<WebGLBottomView, WebGLBottomViewMediator>();
        binder.Bind<WebGLBottomListItemView, WebGLBottomListItemViewMediator>();
        binder.Bind<WebGLGameChatView, WebGLGameChatViewMediator>();
        binder.Bind<WebGLIngameRoomChatView, WebGLIngameRoomChatViewMediator>();
        binder.Bind<WebGLIngameView, WebGLIngameViewMediator>();
        binder.Bind<WebGLSettingsView, WebGLSettingsViewMediator>();
        binder.Bind<WebGLRadioView, WebGLRadioViewMediator>();
        binder.Bind<WebGLContainerView, WebGLContainerViewMediator>();
    }
}
