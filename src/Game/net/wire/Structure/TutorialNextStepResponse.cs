namespace Wendrel.Structure;

public sealed class TutorialNextStepResponse : IDeserializable
{
    /// <summary>The changed parts of the user model, merged before the tutorial moves on.</summary>
    public UserModel? UserModel { get; set; }
}
