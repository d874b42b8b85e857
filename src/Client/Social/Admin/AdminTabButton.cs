/*
 * Draws a menu entry whose gold face is also its state: IsChosen reads the face's Active flag, so
 * no second field has to be kept in step.
 */
namespace Zelvendo.Client.Social.Admin;

/// <summary>An entry of the console's menu. The chosen one is gold.</summary>
public sealed class AdminTabButton : Button
{
    readonly Box face = new Box { Color = Finish.Gold.Top, BottomColor = Finish.Gold.Bottom, Radius = 12 }.Fill().Hidden();
    readonly Image icon;

    public AdminTabButton(string iconName, string caption)
    {
        (icon, Label) = (Art.Icon(iconName), Labels.Strong(caption).Light());
        (Layout, SizeDelta) = (new RowLayout(Gap: 14, new(16, 0)), new(0, 60));
        AddAll(face, this.Highlight(Palette.Snow), icon, Label);
    }

    /// <summary>
    /// Setting this changes only this entry, so whoever chooses another must also set the old one
    /// to false.
    /// </summary>
    public bool IsChosen
    {
        get => face.Active;
        set
        {
            face.Active = value;
            icon.Color = Label!.Color = value ? Palette.OnGold : Palette.Snow;
        }
    }
}
