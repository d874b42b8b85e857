namespace Zelvendo.Client.Kavro;

public static class Config
{
    /// <summary>The folder of the card game's templates under "Views/".</summary>
    public const string ViewFolder = "Kavro";
}
