namespace Zelvendo.Client.Lobby.Portal;

/// <summary>How the return key walks through a form.</summary>
static class ReturnKey
{
    const float MoveSeconds = 0.1f;

    /// <summary>Return leaves a field at once, and a moment later enters the next one, if there is one.</summary>
    public static void Chain(params InputField[] fields)
    {
        foreach (var (index, field) in fields.Index())
        {
            field.Submitted += () =>
            {
                field.IsFocused = false;
                if (fields.ElementAtOrDefault(index + 1) is { } next)
                    next.After(MoveSeconds, () => next.IsFocused = true);
            };
        }
    }
}
