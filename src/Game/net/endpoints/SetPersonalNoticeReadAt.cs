using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetPersonalNoticeReadAt : Rule<PersonalNoticeReadAtRequest, PersonalNoticeReadAtResponse>
{
    public override string Path => "/notice/setPersonalNoticeReadAt";
}
