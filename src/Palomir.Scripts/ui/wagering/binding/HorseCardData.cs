namespace Palomir.Scripts.UI.Wagering;

/// <summary>A bet position, counted from zero, and the runner in it.</summary>
public sealed record HorseCardPositionedInitializationData(GeneralizedHorseModel? HorseModel, int Position);

/// <summary>The runners behind one number on a ticket.</summary>
public sealed class MyPickHorseCardInitializationData(IEnumerable<GeneralizedHorseModel> horses)
{
    public GroupedHorsesModel GroupModel { get; } = new(horses);
}
