/*
 * Runs the broken-pot view from sound to result. Registering starts the animation; its completion
 * dispatches GameStarting if the wait flag is still set, creates the result view and closes this
 * one. GameFinishedCommand sets that flag, and CheckStartGameTimerCommand holds GameStarting back
 * while it is set.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Rounds;

namespace Zelvendo.Client.Table.Pot;

public sealed class PotBrokenViewMediator : FeltMediator<PotBrokenView>
{
    const int ShardCount = 70;

    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required GameStartingSignal GameStarting { get; init; }

    public override void OnRegister()
    {
        base.OnRegister();
        Play(Sounds.Canak);
        // Subscribed before Animate, so that the completion cannot be missed.
        View.AnimationCompletedSignal.AddOnce(OnAnimationCompleted);
        View.Animate(ShardCount);
    }

    /// <summary>An animation that is cut short must not keep the next table's countdown waiting.</summary>
    public override void OnRemove()
    {
        base.OnRemove();
        IngameModel.WaitForPotAnimation = false;
    }

    void OnAnimationCompleted()
    {
        if (IngameModel.WaitForPotAnimation)
        {
            // Cleared before the dispatch, so that listeners of GameStarting find the wait already
            // over.
            IngameModel.WaitForPotAnimation = false;
            GameStarting.Dispatch();
        }

        ViewManagerService.Create<GameFinishedView>()?.Data = View.Data;
        Close();
    }
}
