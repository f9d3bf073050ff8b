/*
 * Selects a camera for GetCamera, SetOffscreenTarget and the canvas setup.
 */
namespace Sulvex.NovelKit;

public partial class AdvCameraManager
{
    public enum CameraType
    {
        UI = 0,
        Front = 1,
        Back = 2,
        Optional = 3,
        Sub = 4,
    }
}
