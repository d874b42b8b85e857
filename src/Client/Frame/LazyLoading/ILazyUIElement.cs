namespace Zelvendo.Client.Frame.LazyLoading;

/// <summary>
/// A row of a long list, or its mediator, that wants to know when it enters or leaves the screen. What lies on a row is not
/// searched for further rows.
/// </summary>
public interface ILazyUIElement
{
    /// <param name="firstTime">True for the first report of each visibility. Rows load their picture when both are true.</param>
    void OnLazyUIElement(bool visible, bool firstTime);
}
