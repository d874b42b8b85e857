namespace Zelvendo.Client.Social.Admin.Bans;

/// <summary>The console's tab that bans and unbans accounts by name.</summary>
public sealed class AdminBanView : View
{
    public required InputField BanInputField { get; init; }
    public required InputField BanReasonInputField { get; init; }
    public required OptionGroup BanDurationToggleGroup { get; init; }
    public required Button BanButton { get; init; }
    public required InputField UnBanInputField { get; init; }
    public required Button UnBanButton { get; init; }

    /// <summary>Covers the tab while several accounts match the name.</summary>
    public required Node UserSelector { get; init; }

    public required ScrollList UserSelectorScroller { get; init; }
    public required Func<AdminBanListItem> UserSelectorRowTemplate { get; init; }
    public required Button UserSelectorCloseButton { get; init; }
}

/// <summary>One of the accounts that match a name.</summary>
public sealed class AdminBanListItem : Node
{
    public KeyValueObject? User { get; set; }
    public required Button Button { get; init; }
    public required Label NameText { get; init; }
    public required Label PointsText { get; init; }
    public required Label DateText { get; init; }
}
