namespace Zelvendo.Client.Frame.Controls;

/// <summary>An option of a choice, which reads <paramref name="Key"/> and stands for <paramref name="Value"/>.</summary>
public sealed record UIItemValue(string Key = "", string Value = "")
{
    public int GetValueAsInt() => int.TryParse(Value, out var number) ? number : 0;

    public float GetValueAsFloat() => float.TryParse(Value, out var number) ? number : 0;

    public bool GetValueAsBool() => bool.TryParse(Value, out var flag) ? flag : GetValueAsInt() == 1;
}
