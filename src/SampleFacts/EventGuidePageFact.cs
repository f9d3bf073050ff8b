namespace SampleFacts;

/// <summary>
/// One text page of an event's guide, which the local server delivers with the home answer; an event row's guide id
/// names its pages, shown in ascending order. A rally's caption may name its money as "{0}", which the client fills
/// with the money's icon.
/// </summary>
public sealed record EventGuidePageFact(int GuideSceneId, int DisplayPriority, string Title, string Caption, string YesLabel);
