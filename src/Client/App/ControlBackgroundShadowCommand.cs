namespace Zelvendo.Client.App;

/// <summary>Shows the shadow at the foot of the ground, unless the main screen in front does without it.</summary>
public sealed class ControlBackgroundShadowCommand : Command
{
    [Inject] public required IBreadcrumbsService BreadcrumbsService { get; init; }
    [Inject] public required Bootstrap Bootstrap { get; init; }

    public override void Execute()
    {
        if (BreadcrumbsService.GetLast() is { } screen)
            Bootstrap.ShadowImage.Active = screen is not IUnshadedScreen;
    }
}
