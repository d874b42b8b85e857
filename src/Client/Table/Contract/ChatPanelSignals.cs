namespace Zelvendo.Client.Table.Contract;

/// <summary>Asks the wide layout to show the table's chat panel.</summary>
public sealed class OpenIngameChatPanelSignal : Signal;

/// <summary>Asks the table screen to slide its chat panel out.</summary>
public sealed class CloseIngameChatPanelSignal : Signal;
