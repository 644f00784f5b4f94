-- Which durable events each player has had applied, kept long, apart from their replies, kept only while a game may
-- still wait for one. An id of 32 lower-case hex digits, as the game makes them, is stored as its 16 bytes; "day"
-- counts days since 1970. The ids grow with time, so new ids go at the end of the table, and a commit writes few pages.
CREATE TABLE applied_ids (
    id     BLOB NOT NULL,
    player TEXT NOT NULL,
    day    INTEGER NOT NULL,
    PRIMARY KEY (id, player)
) WITHOUT ROWID;
CREATE INDEX applied_ids_by_player ON applied_ids (player, id, day);

CREATE TABLE applied_replies (
    player TEXT NOT NULL,
    id     BLOB NOT NULL,
    reply  TEXT NOT NULL,
    PRIMARY KEY (player, id)
) WITHOUT ROWID;

INSERT INTO applied_ids (id, player, day)
SELECT CASE WHEN length(id) = 32 AND id NOT GLOB '*[^0-9a-f]*' THEN unhex(id) ELSE id END, player, unixepoch() / 86400
FROM applied_events;
INSERT INTO applied_replies (player, id, reply)
SELECT player, CASE WHEN length(id) = 32 AND id NOT GLOB '*[^0-9a-f]*' THEN unhex(id) ELSE id END, reply
FROM applied_events;
DROP TABLE applied_events;
