namespace Wendrel.Structure;

/// <summary>The user model changes of a tutorial step.</summary>
public sealed class TutorialNextStepResponse : IDeserializable
{
    /// <summary>The changed parts of the user model, merged before the tutorial moves on.</summary>
    public UserModel? UserModel { get; set; }
}
