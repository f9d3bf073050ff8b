namespace SampleFacts;

/// <summary>A notice the home pops up (category 1) or opens by id (category 4), its content in the notice markup.</summary>
public sealed record AppealNoticeFact(int Id, int Category, string Title, string Content, string BannerPath);
