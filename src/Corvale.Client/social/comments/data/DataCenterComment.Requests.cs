/*
 * Sends the comment requests and files the answers in the store before the window that asked hears
 * of them. Each Send method puts its callback in the slot for its kind, replacing the one there.
 * The matching Handle method gets the answer along with the request, which tells it the book, list
 * or page; it merges the comments by id and then calls the slot. Deleting differs: its result is
 * just passed on, and the lists are left to the caller.
 */
namespace Corvale.Client;

// Each kind of request has one slot for its callback. Only answers that succeeded arrive here.
public partial class DataCenterComment
{
    /// <summary>Shared by the book, reply and own lists; it is given the number of comments appended.</summary>
    Action<int>? m_CommentGetListCall;
    Action<DataComment, int>? m_CommentWriteCall;
    Action<DataComment, int, int>? m_CommentLookReplyCall;
    Action<int>? m_CommentDeleteCall;

    public void SendCommentGetListReq(ECommentModuleType moduleType, int bookId, ECommentOrderType orderType, int page, Action<int>? call)
    {
        m_CommentGetListCall = call;
        HttpMsgReq.SendCommentGetListReq((int)moduleType, bookId, (int)orderType, page);
    }

    public void HandleCommentGetListResFinished(CommentGetListResDef resDef, CommentGetListReqDef reqDef)
    {
        var added = 0;
        if (reqDef.commentType == (int)ECommentModuleType.BookComment)
        {
            var list = (ECommentOrderType)reqDef.orderType switch
            {
                ECommentOrderType.ByLikeAndReply => m_listHotBookComments,
                ECommentOrderType.ByDate => m_listNewBookComments,
                _ => null,
            };
            // Hot and New take their comments from the map, so one object serves both lists and a
            // change to it shows in either.
            foreach (var comment in resDef.commentList.Select(GetCommentOrCreateCommentByRes))
            {
                (comment.m_iAscriptionId, comment.m_moduleType) = (reqDef.bookId, ECommentModuleType.BookComment);
                // A page can be asked for more than once, so comments already listed are passed
                // over and not counted.
                if (list is null || Find(list, comment.m_iId) is not null)
                    continue;
                list.Add(comment);
                added++;
            }
            // Fewer than the pages so far could hold means that the list has come to its end: at
            // page 3, were a page 10 comments, 29 sets the flag and 30 does not. It stays set
            // until ClearAll, and lets a newly written comment take its place in Hot.
            m_bIsReachHotCommentMaxPage |= list == m_listHotBookComments && list.Count < reqDef.page * Constant.COMMENT_PAGE_COUNT;
        }
        // Runs even when nothing was added, so that the window can set its empty marker.
        m_CommentGetListCall?.Invoke(added);
    }

    public void SendCommentGetReplyList(ECommentModuleType moduleType, int bookId, int commentId, int page, Action<int>? call)
    {
        m_CommentGetListCall = call;
        HttpMsgReq.SendCommentGetReplyListReq((int)moduleType, bookId, commentId, page);
    }

    public void HandleCommentGetReplyListFinished(List<ReplyCommentInfoRes> replyList, CommentGetReplyListReqDef reqDef)
    {
        // The main comment may have been deleted or cleared while the request was under way; the
        // replies are then dropped and 0 is reported.
        var main = GetCommentById(reqDef.commentId);
        var added = main is null ? 0 : MergeReplies(main, replyList, reqDef.bookId, (ECommentModuleType)reqDef.commentType);
        m_CommentGetListCall?.Invoke(added);
    }

    public void SendGetMineCommentListReq(ECommentMineType type, int page, int count, Action<int>? call)
    {
        m_CommentGetListCall = call;
        HttpMsgReq.SendCommentGetMineReq((int)type, page, count);
    }

    public void HandleGetMineCommentListFinished(List<MyCommentInfoRes> myCommentList, CommentGetMineReqDef reqDef)
    {
        var list = reqDef.type == (int)ECommentMineType.New ? m_listMyNewComments : m_listMyHistoryComments;
        var before = list.Count;
        // Entries known already are filled anew in place, unlike in the book lists, and do not
        // count as added: with 10 listed and 10 in the answer, 4 of them known, 6 are reported.
        // The map then points to this list's object.
        foreach (var res in myCommentList)
            m_dicBookComments[res.id] = FindOrAppend(list, res.id).Fill(res);
        m_CommentGetListCall?.Invoke(list.Count - before);
    }

    /// <summary>Asks for a comment's thread. The call is given the main comment, the page reached and the replies appended.</summary>
    public void SendCommentLookReplyReq(int bookId, int commentId, int count, Action<DataComment, int, int>? call)
    {
        m_CommentLookReplyCall = call;
        HttpMsgReq.SendCommentLookReply(bookId, commentId, count);
    }

    /// <summary>A thread that has been deleted has a main comment with the id 0.</summary>
    public void HandleCommentLookReplyFinished(CommentLookReplyResDef res, CommentLookReplyReqDef req)
    {
        // A missing main comment is treated like id 0: the blank one made here stays out of the
        // map, and its id tells the window that the thread is gone.
        var main = res.mainComment is { id: not 0 } ? GetCommentOrCreateCommentByRes(res.mainComment) : new();
        (main.m_iAscriptionId, main.m_moduleType) = (req.bookId, ECommentModuleType.BookComment);
        // An entry of the user's own lists does not know how many replies it has.
        main.m_iReplyCount = res.mainComment?.replyCount ?? 0;
        var added = MergeReplies(main, res.replyList, req.bookId, ECommentModuleType.BookComment);
        m_CommentLookReplyCall?.Invoke(main, res.page, added);
    }

    public void SendCommentWriteReq(ECommentModuleType moduleType, int ascriptionId, string content, int replyId, int subReplyId,
        Action<DataComment, int>? call)
    {
        m_CommentWriteCall = call;
        HttpMsgReq.SendCommentWriteReq((int)moduleType, ascriptionId, content, replyId, subReplyId);
    }

    /// <summary>The new comment joins no list here: that is for the window that wrote it.</summary>
    public void HandleCommentWriteFinished(CommentSendResDef resDef, CommentSendReqDef reqDef)
    {
        var user = DataCenter.User;
        // Starts the wait that OnClickSend checks before the next write.
        m_iLastWriteTime = UtilTime.GetServerTime();
        // The answer is read for the id alone; the rest comes from the request and the current
        // user.
        var comment = m_dicBookComments[resDef.commentId] = new()
        {
            m_iId = resDef.commentId,
            m_iAscriptionId = reqDef.bookId,
            m_moduleType = (ECommentModuleType)reqDef.commentType,
            m_iUserId = user.m_iUserID,
            m_sNickName = user.m_sNickName,
            m_sFaceImg = user.m_sIconUrl,
            m_iCreateDate = m_iLastWriteTime,
            m_sContent = reqDef.content,
            m_iReplyId = reqDef.replyId,
        };
        comment.AddToBookCount(1);
        if (reqDef.replyId > 0)
            Address(comment, reqDef.subReplyId);
        m_CommentWriteCall?.Invoke(comment, HttpResultCode.SUCCESS);
    }

    public void SendCommentDeleteReq(ECommentModuleType type, DataComment comment, Action<int>? call)
    {
        m_CommentDeleteCall = call;
        HttpMsgReq.SendCommentDeleteReq((int)type, comment.m_iAscriptionId, comment.m_iId);
    }

    public void HandleCommentDeleteFinished(int result, CommentDeleteReqDef reqDef) => m_CommentDeleteCall?.Invoke(result);

    /// <summary>Fills in whom a reply written on this device answers.</summary>
    void Address(DataComment reply, int subReplyId)
    {
        if (GetCommentById(reply.m_iReplyId) is not { } main)
        {
            Log.Error("发生异常，找不到评论 ID = " + reply.m_iReplyId);
            return;
        }
        reply.m_iReplyUserId = main.m_iUserId;
        // With subReplyId 0 the reply answers the main comment itself, and no name is set.
        if (main.GetReplyCommentById(subReplyId) is { } answered)
            (reply.m_iSubReplyId, reply.m_sReplyNickName) = (subReplyId, answered.m_sNickName);
        else if (subReplyId > 0)
            Log.Error("发生异常，找不到子评论 ID = " + reply.m_iReplyId);
        // The unread count is of others' answers: the server never counts one's reply to oneself, so neither does the dot.
    }

    /// <summary>
    /// The m_iReplyId set here is how HandleReplyDelete finds the main comment and how Deleted
    /// tells a reply from a main comment.
    /// </summary>
    static int MergeReplies(DataComment main, List<ReplyCommentInfoRes> replies, int bookId, ECommentModuleType moduleType)
    {
        var before = main.m_listReply.Count;
        foreach (var res in replies)
        {
            var reply = FindOrAppend(main.m_listReply, res.id).Fill(res);
            (reply.m_iReplyId, reply.m_iAscriptionId, reply.m_moduleType) = (main.m_iId, bookId, moduleType);
        }
        return main.m_listReply.Count - before;
    }

    /// <summary>
    /// A new entry joins the list before it has its id, so callers must fill it at once.
    /// </summary>
    static DataComment FindOrAppend(List<DataComment> list, int id) => Find(list, id) ?? list.Appended(new());
}
