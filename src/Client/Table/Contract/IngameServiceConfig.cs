/*
 * Binds the two table models, the score signal and the felt's layout as shared singletons, so that
 * the table screens and card game meet on the same state.
 */
namespace Zelvendo.Client.Table.Contract;

public static class IngameServiceConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        injectionBinder.Singleton<ScoreboardUpdatedSignal>().Shared();
        injectionBinder.Singleton<IIngameModel, IngameModel>().Shared();
        injectionBinder.Singleton<IScoreboardModel, ScoreboardModel>().Shared();
        injectionBinder.Singleton<TableRoom>().Shared();
    }
}
