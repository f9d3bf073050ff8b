using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>Merges an answer's user model and detects the pop-ups it earned against the model from before; returns that copy.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    internal static UserModel MergeAndDetect(UserModel? changes)
    {
        var before = new UserModel(RequireState().UserModel);
        if (changes is not null)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        View.FeatureProviders.DetectPopups(before);
        return before;
    }
}
