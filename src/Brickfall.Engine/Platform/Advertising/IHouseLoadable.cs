namespace Brickfall.Engine.Platform.Advertising;

/// <summary>A house ad whose load the service finishes or fails when its time is up.</summary>
internal interface IHouseLoadable
{
    void CompleteLoad();
    void FailLoad(string message);
}
